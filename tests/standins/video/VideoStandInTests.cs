/*
 * Opens the promotion popup twice in one app, with an animated picture and then with a web page,
 * to check that the first plays inside the popup and the second is handed to the device.
 */
namespace Zumbra.Tests;

public sealed class VideoStandInTests
{
    [Fact]
    public void An_animated_picture_plays_to_its_end_and_anything_else_goes_to_the_system_s_player()
    {
        using var app = OptionsTests.StartPastTheTutorial();
        app.Main.PopupManager.OpenPopup(CrossPromoContext.Popup, new CrossPromoContext(null, video: true, playable: false) { TargetURL = WebPages.DemoVideo });
        app.Run(0.5);
        var frame = app.Find("VideoScreen/AnimatedPlayback/Frame").GetComponent<Image>()!;
        // Kept to compare with the sprite one second later, which shows that the picture moves.
        var first = frame.Sprite;
        app.Run(1);
        Assert.NotNull(first);
        Assert.NotSame(first, frame.Sprite);

        // By now 9.5 seconds have run since the popup opened, enough for the picture to end and
        // offer a replay.
        app.Run(8);
        Assert.True(app.IsActive("VideoReplay"));
        Assert.Empty(app.Device.OpenedAddresses);

        app.Main.PopupManager.ClosePopup(CrossPromoContext.Popup);
        app.Main.PopupManager.OpenPopup(CrossPromoContext.Popup, new CrossPromoContext(null, video: true, playable: false) { TargetURL = WebPages.CampaignPage });
        app.Run(1);
        Assert.Equal([WebPages.CampaignPage], app.Device.OpenedAddresses);
        Assert.True(app.IsActive("VideoScreen/AnimatedPlayback/Outside"));
    }
}
