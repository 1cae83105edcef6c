/*
 * Plays one pointer press per case against a tracker on the canvas and compares the text its click
 * and swipe events leave behind.
 */
namespace Zumbra.Tests;

public sealed class InputTrackerTests
{
    /// <summary>
    /// Moving 100 in 1 frame or 1 in 30 frames is still a click; only 100 in 30 frames is a swipe.
    /// MapController yields a click with an empty path.
    /// </summary>
    [Theory]
    [InlineData("Buy", 1, 30, true, "click /Canvas/Buy")]
    [InlineData("Buy", 100, 1, true, "click /Canvas/Buy")]
    [InlineData("Buy", 100, 30, true, "swipe 100")]
    [InlineData("MapController", 0, 1, true, "click ")]
    [InlineData("Buy", 0, 1, false, "")]
    public void A_press_is_a_swipe_only_when_it_is_both_far_and_slow(string name, int distance, int frames, bool wantsSwipes, string expected)
    {
        var tracker = new InputTracker();
        using var app = HeadlessApp.Start(scene => scene.Add(new ViewObject("Canvas", new Canvas(), tracker))
            .AddChild(new ViewObject(name, new Image { RaycastTarget = true })).RectTransform.Stretch());
        var report = "";
        tracker.OnClick += (_, path) => report += $"click {path}";
        // Without a swipe listener even the click goes unreported, hence the empty expectation in
        // the last case.
        if (wantsSwipes) tracker.OnSwipe += swipe => report += $"swipe {swipe.EndPosition.X - swipe.StartPosition.X}";

        app.PointerDown(new Vector2(100, 100));
        app.Step(frames);
        app.MovePointer(new Vector2(100 + distance, 100));
        app.PointerUp();

        Assert.Equal(expected, report);
    }
}
