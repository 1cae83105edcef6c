/*
 * Runs a popup's opening and closing animation and samples the panel on the way, both with a panel
 * that is deactivated when closed and with one that stays active.
 */
namespace Zumbra.Tests;

public sealed class PopupOpenAnimationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelGrowsOutOfItsButtonAndShrinksBack(bool keepActive)
    {
        using var app = HeadlessApp.Start();
        var canvas = app.Scene.Add(new ViewObject("Canvas", new Canvas()));
        var (button, panel) = (canvas.AddChild(new("Button")).RectTransform, canvas.AddChild(new("Panel")).RectTransform);
        button.WorldPosition = new Vector2(110, 160);
        var animation = canvas.Add(new PopupOpenAnimation { ButtonPos = button, PanelBG = panel, KeepActive = keepActive, Data = DataBinding.ToConstant("false") });
        app.Run(0.6);
        AssertPutAway();

        animation.Data.Value = true;
        app.Run(0.25);
        Assert.Equal(1 / 16f, panel.LocalScale.X, 0.002f);
        // Scale and position share one progress: at 1/16 the panel has gone from 110 towards 270
        // by 160 / 16 = 10.
        Assert.Equal(120, panel.WorldPosition.X, 0.1f);

        animation.Data.Value = false;
        // Closing halfway through the opening first jumps to the fully open state, and shrinks
        // from there.
        Assert.Equal((Vector2.One, new Vector2(270, 480)), (panel.LocalScale, panel.WorldPosition));
        app.Run(0.6);
        AssertPutAway();

        void AssertPutAway()
        {
            Assert.Equal(keepActive, panel.ViewObject.ActiveSelf);
            // An active panel must be moved out of sight; a deactivated one can rest at its
            // button.
            Assert.Equal(keepActive ? new Vector2(10000) : button.WorldPosition, panel.WorldPosition);
        }
    }
}
