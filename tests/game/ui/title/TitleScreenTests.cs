using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class TitleScreenTests
{
    [Fact]
    public void The_logo_bounces_and_comes_to_rest_however_fast_it_is_clicked()
    {
        // The title shows while the game loads; a remote configuration that never answers holds it there.
        using var app = new TestApp(new() { BeforeScene = () => Services.Install<IRemoteConfig>(new SilentServices()) });
        app.RunTo(GameLoadingState.WAIT_FOR_LOAD);
        var logo = app.Find("Logo").RectTransform;

        app.Click("Logo");
        app.Click("Logo");
        Assert.NotEqual(Vector2.One, logo.LocalScale);

        app.Run(1);
        Assert.Equal(Vector2.One, logo.LocalScale);
        Assert.Empty(Sprites.Missing);
    }
}
