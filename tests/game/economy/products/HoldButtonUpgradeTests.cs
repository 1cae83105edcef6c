/*
 * Presses a button in a headless scene and counts the upgrades and click sounds that
 * HoldButtonUpgrade causes over time. The component finds the method to call by its name, on the
 * context held by the same view object. Each test drives the pointer and the clock, then compares
 * the counter's upgrades and, mostly, the clicks counted from the audio.
 */
namespace Zumbra.Tests;

/// <summary>The upgrade button held down, on a view model that counts its upgrades.</summary>
public sealed class HoldButtonUpgradeTests : IDisposable
{
    private readonly Counter counter = new();
    private readonly Button button = new();
    private readonly HeadlessApp app;
    private readonly ViewObject control;
    private int clicks;

    public HoldButtonUpgradeTests()
    {
        control = new ViewObject("Upgrade", new ContextHolder { Context = counter }, new HitArea(), button, new HoldButtonUpgrade { Path = nameof(Counter.OnUpgrade) });
        app = HeadlessApp.Start(scene =>
        {
            scene.AddPresentationServices();
            control.RectTransform.Stretch();
            scene.Add(new ViewObject("Canvas", new Canvas())).AddChild(control);
        });
        // Other clips are ignored, so the number covers only the button's click.
        app.App.Audio.Played += clip => clicks += clip.Name == InterfaceSounds.ButtonClick ? 1 : 0;
    }

    /// <summary>Repeats come 0.58 s, 0.84 s, 1.08 s and 1.3 s into the hold, and the release upgrades once more.</summary>
    [Theory]
    [InlineData(0.2, 1, 1)]
    [InlineData(1.0, 3, 4)]
    [InlineData(1.5, 5, 6)]
    public void A_hold_upgrades_faster_and_faster_and_once_more_on_release_each_time_with_a_click(double seconds, int upgrades, int sounds)
    {
        // A hold of 1.0 s has repeats at 0.58 s and 0.84 s, and the release makes three upgrades;
        // 1.5 s has four repeats and makes five. These holds sound once more than they upgrade,
        // while the short one has a single click for its single upgrade.
        app.Hold("Upgrade", seconds);

        Assert.Equal((upgrades, sounds), (counter.Upgrades, clicks));
    }

    [Fact]
    public void A_hold_ends_when_the_button_can_no_longer_be_used_though_the_finger_stays()
    {
        app.PointerDown(app.PointOn("Upgrade"));
        // 0.7 s lies between the first repeat and the second, so one upgrade has happened; neither
        // the further second nor the release adds another.
        app.Run(0.7);
        button.Interactable = false;
        app.Run(1);
        app.PointerUp();

        Assert.Equal((1, 2), (counter.Upgrades, clicks));
    }

    [Fact]
    public void A_button_that_is_hidden_while_held_does_not_go_on_when_it_shows_again()
    {
        app.PointerDown(app.PointOn("Upgrade"));
        // The button is hidden before the first repeat at 0.58 s and for one frame only. The
        // finger never lifts, so a surviving hold would upgrade during the 1.5 s that follow.
        app.Run(0.2);
        control.SetActive(false);
        app.Step();
        control.SetActive(true);
        app.Run(1.5);

        Assert.Equal(0, counter.Upgrades);
    }

    [Fact]
    public void A_press_on_a_button_that_cannot_be_used_neither_clicks_nor_upgrades()
    {
        button.Interactable = false;
        app.Hold("Upgrade", 1);

        Assert.Equal((0, 0), (counter.Upgrades, clicks));
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Derives from Context so that a ContextHolder can carry it.
    /// </summary>
    private sealed class Counter : Context
    {
        public int Upgrades { get; private set; }

        public void OnUpgrade() => Upgrades++;
    }
}
