namespace Zumbra.Tests;

public sealed class HeadlessAppTests
{
    private static ViewObject Box(string name, float x, params ReadOnlySpan<Component> components)
    {
        var box = new ViewObject(name, components);
        box.Add(new Image { RaycastTarget = true });
        box.RectTransform.Place(Anchor.Center, new Vector2(100), new Vector2(x, 0));
        return box;
    }

    [Fact]
    public void ClicksGoOnlyWhereAPlayerCouldClick()
    {
        var (reachable, covered) = (new ClickCounter(), new ClickCounter());
        using var app = HeadlessApp.Start(scene =>
        {
            var root = new ViewObject("Root", new Canvas());
            root.AddChild(Box("Hidden", 0)).SetActive(false);
            root.AddChild(Box("Far", 5000));
            root.AddChild(Box("Buy", -150, covered));
            root.AddChild(Box("Close", -150, new ClickCounter()));
            // The popup is added last and covers Buy and the first Close. Its own Close sits 300
            // to its right, at 150, and is the only one of that name within reach.
            root.AddChild(Box("Popup", -150)).AddChild(Box("Close", 300, reachable));
            scene.Add(root);
        });
        string Refusal(string path) => Assert.Throws<HeadlessAppException>(() => app.Click(path)).Message;

        app.Click("Close");

        Assert.Contains("covered by \"Root/Popup\"", Refusal("Buy"));
        Assert.Contains("not active", Refusal("Hidden"));
        Assert.Contains("off the screen", Refusal("Far"));
        // A name must match whole, so a part of "Close" finds nothing.
        Assert.Contains("There is no", Refusal("lose"));
        Assert.Equal((1, 0), (reachable.Clicks, covered.Clicks));
    }

    [Theory]
    [InlineData(false, "paused", 1)]
    [InlineData(true, "", 0)]
    public void OnlyAnOrderlyEndSaves(bool killed, string state, int level)
    {
        var device = new HeadlessDevice();
        // The device outlives the first app, so its files carry over to the second. Leaving the
        // block is the orderly end, unless Kill came first.
        using (var first = HeadlessApp.Start(scene => scene.Add(new ViewObject("Saver", new Saver())), device))
        {
            Device.Preferences.SetInt("level", 1);
            if (killed) first.Kill();
        }

        using var second = HeadlessApp.Start(device: device);
        // An orderly end pauses the app and stores its preferences; after a kill both values are
        // back at their defaults.
        Assert.Equal((state, level), (Device.Preferences.GetString("state"), Device.Preferences.GetInt("level")));
        Assert.Equal(!killed, Device.Files.Exists("destroyed"));
    }

    [Fact]
    public void TwoAppsTakeTurnsEachInItsOwnTime()
    {
        using var first = HeadlessApp.Start();
        using var second = HeadlessApp.Start();
        var start = first.Device.Clock.UtcNow;

        first.Run(1);
        // The static Time and Device.Clock follow the app that ran last. One second makes 60
        // frames by default.
        Assert.Equal((60, start.AddSeconds(1)), (Time.FrameCount, Device.Clock.GetUtcNow()));

        second.RunUntil(() => Time.SinceStart >= 30, limit: 60, frameSeconds: 10);
        // With ten seconds to a frame, the third frame reaches 30. The first app's 60 frames and
        // one second must not be counted in.
        Assert.Equal((3, start.AddSeconds(30)), (Time.FrameCount, Device.Clock.GetUtcNow()));
        // A frame count is never negative, so the wait gives up, and its message must quote the
        // condition.
        Assert.Contains("Time.FrameCount < 0", Assert.Throws<HeadlessAppException>(() => first.RunUntil(() => Time.FrameCount < 0)).Message);
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent pointer) => Clicks++;
    }

    private sealed class Saver : Component
    {
        protected override void OnPause(bool paused) => Device.Preferences.SetString("state", "paused");

        protected override void OnDestroyed() => Device.Files.WriteText("destroyed", "");
    }
}
