using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Push messages dropped into the stand-in's folder, as the game hears them: token, engagement reports and the news refresh.</summary>
public sealed class PushMessagingTests
{
    [Fact]
    public void A_campaign_waits_for_the_network_and_each_is_reported_once_with_one_news_refresh_a_frame()
    {
        using var game = new TinyGame();
        var network = CampaignNetwork.StartWith(game);
        // The network is there but not ready, so the campaign has to be held: three seconds of
        // frames may produce neither a report nor a news request.
        network.SignIn(null, ready: false);
        Drop(game, "first.json", Message("c1", "clicked"));
        game.Run(3);
        Assert.Equal((0, 0), (network.Engagements.Count, network.NewsRequests));

        network.SignIn(null, ready: true);
        // A single frame is enough, which shows that the held campaign goes out as soon as the
        // network is ready and needs no new message to set it off.
        game.Step();
        Assert.Equal(["push_clicked c1"], network.Engagements);
        Assert.Equal(1, network.NewsRequests);

        // Both files are there before the next frame, so they are handled together: three
        // campaigns in all give three reports but two news requests, one for c1 and one shared by
        // c2 and c3.
        Drop(game, "second.json", Message("c2", "clicked"));
        Drop(game, "third.json", Message("c3", "opened"));
        game.Run(3);
        Assert.Equal(["push_clicked c1", "push_clicked c2", "push_opened c3"], network.Engagements);
        Assert.Equal(2, network.NewsRequests);
        Assert.Empty(Dropped(game));
    }

    /// <summary>
    /// The rows are a type that is neither clicked nor opened, a missing campaign id, a missing
    /// type, and empty data. They are still well-formed messages, so the file is used up and
    /// logged, not set aside like the damaged ones in the next test.
    /// </summary>
    [Theory]
    [InlineData("""{ "data": { "campaignId": "c1", "messageType": "shown" } }""")]
    [InlineData("""{ "data": { "messageType": "clicked" } }""")]
    [InlineData("""{ "data": { "campaignId": "c1" } }""")]
    [InlineData("""{ "from": "news", "data": {} }""")]
    public void A_message_without_campaign_data_or_of_another_type_is_only_logged(string message)
    {
        using var game = new TinyGame();
        var network = CampaignNetwork.StartWith(game);
        Drop(game, "other.json", message);
        game.Run(3);

        Assert.Equal((0, 0), (network.Engagements.Count, network.NewsRequests));
        Assert.Contains(game.Log.Lines, line => line.Contains("Received a new message from", StringComparison.Ordinal));
        Assert.Empty(Dropped(game));
    }

    /// <summary>
    /// The rows are broken JSON, a root that is no object, campaign fields outside "data", a number
    /// where the campaign id should be text, and a list as the sender.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{ "campaignId": "c1", "messageType": "clicked" }""")]
    [InlineData("""{ "data": { "campaignId": 7, "messageType": "clicked" } }""")]
    [InlineData("""{ "from": ["x"], "data": {} }""")]
    public void A_file_that_is_no_message_is_set_aside_with_a_log_line_and_the_others_still_arrive(string damaged)
    {
        using var game = new TinyGame();
        var network = CampaignNetwork.StartWith(game);
        // The good file is dropped together with the damaged one, so an exception that escaped
        // from reading the first kind would show up as a missing report for c1.
        Drop(game, "damaged.json", damaged);
        Drop(game, "good.json", Message("c1", "opened"));
        game.Run(3);

        Assert.Equal(["push_opened c1"], network.Engagements);
        // The damaged file is moved with its text unchanged, so it can still be inspected, and it
        // no longer counts as waiting in the folder.
        Assert.Equal(damaged, game.StandIns.Folder.ReadText($"{PushStandIn.RejectedFolder}/damaged.json"));
        Assert.Empty(Dropped(game));
        Assert.Contains(game.Log.Lines, line => line.Contains($"{PushStandIn.FolderName}/damaged.json was set aside", StringComparison.Ordinal));
    }

    [Fact]
    public void The_token_is_asked_for_once_notifications_are_allowed_and_becomes_the_device_id_without_reaching_the_log()
    {
        // Permission starts as denied, and the double is installed before the scene exists so that
        // the game finds it from its first frame.
        var notifications = new ScriptedNotifications { IsPermitted = false };
        using var game = new TinyGame(new GameSetup { BeforeScene = () => Services.Install<ILocalNotifications>(notifications) });
        game.RunToGame();
        game.Run(2);
        // Without permission there must be neither a device id nor a token file; a token made too
        // early would show in one of the two.
        Assert.Null(game.Main.PlatformManager.DeviceId);
        Assert.False(game.StandIns.Folder.Exists(PushStandIn.TokenFile));

        notifications.IsPermitted = true;
        game.Run(1);
        var token = game.StandIns.Folder.ReadText(PushStandIn.TokenFile);
        Assert.Equal(token, game.Main.PlatformManager.DeviceId);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(token, StringComparison.Ordinal));

        // The device keeps its token from one start to the next.
        game.Relaunch();
        game.RunToGame();
        // Compared with the token read before the relaunch, so a newly made token would fail here.
        Assert.Equal(token, game.Main.PlatformManager.DeviceId);
    }

    [Fact]
    public void The_game_starts_the_second_push_service_with_its_ids_and_notes_what_it_hears()
    {
        var second = new SecondPushService();
        using var app = TestApp.Start(new GameSetup { BeforeScene = () => Services.Install<IPushNotificationService>(second) });

        Assert.Equal(("zumbra-push-app", "zumbra-push-android"), (second.AppId, second.AndroidId));
        // Received is only set by Start, so this call depends on the game having started the
        // service; the test itself plays the service that delivers a notification.
        second.Received!(new PushNotification("Come back", new Dictionary<string, string>(), IsActive: true));
        Assert.Contains(app.Log.Lines, line => line.Contains("Handling a push notification of the second service", StringComparison.Ordinal));
    }

    [Fact]
    public void In_the_game_both_push_services_start_and_a_notification_of_the_second_is_only_noted_in_the_log()
    {
        using var app = TestApp.Start();
        app.Run(2);
        Assert.Equal(app.StandIns.Folder.ReadText(PushStandIn.TokenFile), app.Main.PlatformManager.DeviceId);
        var second = Assert.IsType<PushNotificationStandIn>(Services.Find<IPushNotificationService>());
        Assert.Equal(("zumbra-push-app", "zumbra-push-android"), second.StartedWith);

        // The data is the same as that of a real campaign message, but it lies in the second
        // service's folder. It must therefore not take the first service's path, which would log
        // "Received a new message from".
        Drop(app, PushNotificationStandIn.FolderName, "hello.json", """{ "message": "Your street misses you", "data": { "campaignId": "c1", "messageType": "clicked" } }""");
        // This one has no message text, so it ends up in the rejected folder, and the single log
        // line below shows that it was not handed to the game.
        Drop(app, PushNotificationStandIn.FolderName, "damaged.json", """{ "data": {} }""");
        app.Run(3);
        Assert.Single(app.Log.Lines, line => line.Contains("Handling a push notification of the second service (app active: True)", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains("Received a new message from", StringComparison.Ordinal));
        Assert.False(app.StandIns.Folder.Exists($"{PushNotificationStandIn.FolderName}/hello.json"));
        Assert.True(app.StandIns.Folder.Exists($"{PushNotificationStandIn.RejectedFolder}/damaged.json"));
    }

    [Fact]
    public void The_real_game_takes_the_stand_ins_token_as_its_device_id_and_logs_it_nowhere_on_its_way_to_the_backend_and_the_network()
    {
        using var app = TestApp.Start();
        // The long run gives the device id time to reach the backend and the network, so a log
        // line written along that way would be caught too.
        app.Run(10);
        var token = app.StandIns.Folder.ReadText(PushStandIn.TokenFile);

        Assert.Equal(token, app.Main.PlatformManager.DeviceId);
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains(token, StringComparison.Ordinal));
    }

    /// <summary>
    /// Records what the game passes to Start and does nothing on its own; a test raises a
    /// notification by calling Received.
    /// </summary>
    private sealed class SecondPushService : IPushNotificationService
    {
        public string? AppId { get; private set; }
        public string? AndroidId { get; private set; }
        public Action<PushNotification>? Received { get; private set; }

        public void Start(string appId, string androidId, Action<PushNotification> received) => (AppId, AndroidId, Received) = (appId, androidId, received);
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only double braces are filled in, so
    /// Message("c1", "clicked") gives a data object with those two values.
    /// </summary>
    private static string Message(string campaign, string type) =>
        $$"""{ "from": "campaigns", "data": { "campaignId": "{{campaign}}", "messageType": "{{type}}" } }""";

    private static void Drop(HeadlessGame game, string name, string text) => Drop(game, PushStandIn.FolderName, name, text);

    private static void Drop(HeadlessGame game, string folder, string name, string text) => game.StandIns.Folder.WriteText($"{folder}/{name}", text);

    /// <summary>
    /// Lists the messages still waiting. Exactly one slash is allowed, so a name such as
    /// folder/first.json counts and folder/sub/first.json does not; this relies on FolderName
    /// having no slash itself. The cast throws if the game's folder is not a MemoryFolder.
    /// </summary>
    private static IEnumerable<string> Dropped(HeadlessGame game) =>
        ((MemoryFolder)game.StandIns.Folder).Names.Where(name => name.StartsWith(PushStandIn.FolderName + "/", StringComparison.Ordinal) && name.Count(c => c == '/') == 1);
}
