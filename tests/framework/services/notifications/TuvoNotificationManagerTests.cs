/*
 * Checks when local notifications are registered, cancelled, scheduled and asked permission for.
 * Start installs a ScriptedNotifications as the platform, which records what
 * TuvoNotificationManager passes on and answers the prompt as the test has set. Time comes from
 * the device's clock and chance from Draws, so fire times and the decision to ask can be compared
 * exactly. A pause consists of InitOnSuspend followed by ScheduleReminders, in that order.
 */
namespace Zumbra.Tests;

public sealed class TuvoNotificationManagerTests
{
    /// <summary>
    /// Several channels have no name or description here on purpose, so that the fallback to the
    /// channel's own key is covered.
    /// </summary>
    private const string Phrases = """
        NotificationChannelNameCoreGameplay = Reminders
        NotificationChannelDescriptionCoreGameplay = While you are away
        NotificationChannelNameAccountIssues = Account
        TutorialNotificationTitle = Tutorial title
        TutorialNotification = Tutorial text
        SpringTitle = Spring title
        DefaultNotificationText = Default text
        """;

    // The title's key is a remote value, here other than its name.
    private const string Consts = """{ "DefaultNotificationTitle": "SpringTitle", "DefaultNotificationText": "DefaultNotificationText" }""";

    /// <summary>
    /// Belongs to the test and not to the app, so its permission and counts carry over when a test
    /// starts a second app.
    /// </summary>
    private readonly ScriptedNotifications platform = new();

    [Fact]
    public void TheFirstPauseRegistersTheSixChannelsWithTheirNamesAndImportances()
    {
        using var app = Start();
        TuvoNotificationManager.InitOnSuspend();
        // The second call must not register the channels again, or the list below would hold
        // twelve.
        TuvoNotificationManager.InitOnSuspend();

        // Name and description fall back separately: AccountIssues has a phrase for its name but
        // shows its key as the description.
        Assert.Equal(
        [
            new("CoreGameplay", "Reminders", "While you are away", NotificationImportance.Default),
            new("CompletionReminder", "CompletionReminder", "CompletionReminder", NotificationImportance.High),
            new("NewEvents", "NewEvents", "NewEvents", NotificationImportance.High),
            new("EventReminder", "EventReminder", "EventReminder", NotificationImportance.Default),
            new("Social", "Social", "Social", NotificationImportance.Default),
            new("AccountIssues", "Account", "AccountIssues", NotificationImportance.High),
        ], platform.Channels);
        // The numbers are pinned as well as the names, so reordering the enum fails here.
        Assert.Equal([3, 4], [(int)NotificationImportance.Default, (int)NotificationImportance.High]);
    }

    [Theory]
    [InlineData(false, "Tutorial title", "Tutorial text")]
    [InlineData(true, "Spring title", "Default text")]
    public void EachPauseCancelsTheRemindersAndSchedulesFourAnew(bool pastTutorialIntro, string title, string text)
    {
        using var app = Start();
        Pause(pastTutorialIntro);
        // Half an hour passes so that reminders left over from the first pause would have
        // different times from the new ones.
        app.Device.Clock.Advance(TimeSpan.FromMinutes(30));
        TuvoNotificationManager.InitOnSuspend();
        // InitOnSuspend alone clears the old reminders, before any new ones are scheduled.
        Assert.Empty(platform.Pending);

        Pause(pastTutorialIntro);

        var now = app.Device.Clock.GetLocalNow();
        Assert.Equal(
            [now.AddHours(12), now.AddDays(1), now.AddDays(3), now.AddDays(7)],
            platform.Pending.Select(reminder => reminder.FireTime));
        Assert.All(platform.Pending, reminder => Assert.Equal(new ScheduledNotification("CoreGameplay", title, text, reminder.FireTime), reminder));
    }

    /// <summary>
    /// Three minutes is the floor: 179 and even -1 become 180, exactly 180 stays, and 43,200
    /// seconds are left alone.
    /// </summary>
    [Theory]
    [InlineData(179, 180)]
    [InlineData(-1, 180)]
    [InlineData(180, 180)]
    [InlineData(43_200, 43_200)]
    public void ADelayUnderThreeMinutesIsRaisedToThem(float seconds, int expected)
    {
        using var app = Start();
        TuvoNotificationManager.ScheduleNotification(NotificationChannel.NewEvents, "Title", "Text", seconds);
        // The overload for a TimeSpan has to apply the same floor as the one for seconds.
        TuvoNotificationManager.ScheduleNotification(NotificationChannel.NewEvents, "Title", "Text", TimeSpan.FromSeconds(seconds));

        var expectedTime = app.Device.Clock.GetLocalNow().AddSeconds(expected);
        Assert.Equal([expectedTime, expectedTime], platform.Pending.Select(notification => notification.FireTime));
    }

    [Fact]
    public void IconsGoOnlyWithASmallOneAndTheDataAlways()
    {
        using var app = Start();
        // A large icon without a small one is dropped, while the data "first" still goes along.
        TuvoNotificationManager.ScheduleNotification(NotificationChannel.Social, "A", "a", TimeSpan.FromHours(1), "first", largeIcon: "Large");
        TuvoNotificationManager.ScheduleNotification(NotificationChannel.Social, "B", "b", TimeSpan.FromHours(1), "second", "Small", "Large");

        Assert.Equal(
            [("first", null, null), ("second", "Small", "Large")],
            platform.Pending.Select(notification => (notification.IntentData, notification.SmallIcon, notification.LargeIcon)));
        Assert.Null(TuvoNotificationManager.AppWasOpenFromNotification());
    }

    /// <summary>
    /// The draw must exceed count / (count + 1): 0 for no earlier runs, 0.5 for one and 0.75 for
    /// three. A draw equal to the limit does not ask, hence the pairs such as 0.51 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.001f, false, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0.51f, false, true)]
    [InlineData(1, 0.5f, false, false)]
    [InlineData(3, 0.76f, false, true)]
    [InlineData(3, 0.75f, false, false)]
    [InlineData(0, 0.5f, true, true)]
    public void ARunAsksTheLessOftenTheMoreRunsHaveAsked(int count, float draw, bool permitted, bool drawn)
    {
        var device = NewDevice(draw);
        device.Preferences.SetInt(TuvoNotificationManager.REQUEST_COUNT_KEY, count);
        platform.IsPermitted = permitted;
        using var app = Start(device);

        // A permission already given leaves the draw as it is but makes asking needless, and it
        // alone decides whether a push token can be had.
        Assert.Equal(
            (drawn, drawn && !permitted, permitted),
            (TuvoNotificationManager.RequestRequiredThisSession, TuvoNotificationManager.PermissionRequired(), TuvoNotificationManager.ReadyForPushToken()));
    }

    [Fact]
    public void APermissionIsAskedForOnceARunAndEachRunThatAskedIsCounted()
    {
        var device = NewDevice(0.9f, 0.9f);
        platform.Answer = true;
        using (var first = Start(device))
        {
            Assert.True(TuvoNotificationManager.PermissionRequired());
            // This counts as having asked although the platform's prompt is not shown.
            TuvoNotificationManager.RequestPermission(nativeRequestToo: false);
            Assert.False(TuvoNotificationManager.PermissionRequired());
            TuvoNotificationManager.RequestPermission(nativeRequestToo: true);

            // The second request did show the prompt, yet the run is still counted once.
            Assert.Equal((1, 1), (platform.Prompts, device.Preferences.GetInt(TuvoNotificationManager.REQUEST_COUNT_KEY)));
            Assert.True(TuvoNotificationManager.ReadyForPushToken());
        }

        // The prompt's answer had set the permission, so it is taken back to give the next run a
        // reason to ask.
        platform.IsPermitted = false;
        using var second = Start(device);
        Assert.False(TuvoNotificationManager.RequestMadeAlready);
        // With one run counted the limit is 0.5, which the second draw of 0.9 passes.
        Assert.True(TuvoNotificationManager.PermissionRequired());
        TuvoNotificationManager.RequestPermission(nativeRequestToo: false);
        Assert.Equal(2, device.Preferences.GetInt(TuvoNotificationManager.REQUEST_COUNT_KEY));
    }

    [Fact]
    public void WithoutAPlatformNothingIsAskedAndNothingFails()
    {
        // No platform is installed here. A draw of 0.9 would be enough to ask, so the refusals
        // below come from the missing platform.
        using var app = HeadlessApp.Start(device: NewDevice(0.9f));
        TuvoNotificationManager.InitOnSuspend();
        TuvoNotificationManager.ScheduleReminders(pastTutorialIntro: false);

        Assert.False(TuvoNotificationManager.PermissionRequired());
        Assert.False(TuvoNotificationManager.ReadyForPushToken());
        Assert.Empty(app.Log.Errors);
    }

    private static void Pause(bool pastTutorialIntro)
    {
        // The order matters: InitOnSuspend cancels everything pending, so calling it second would
        // remove the new reminders.
        TuvoNotificationManager.InitOnSuspend();
        TuvoNotificationManager.ScheduleReminders(pastTutorialIntro);
    }

    /// <summary>
    /// Each run that decides whether to ask uses up one float, so a test passes as many as it has
    /// such runs.
    /// </summary>
    private static HeadlessDevice NewDevice(params float[] draws) =>
        new() { Resources = new TextResources(("Loca/EN_Notifications.txt", Phrases), ("Consts.json", Consts)), Random = new Draws(draws) };

    private HeadlessApp Start(HeadlessDevice? device = null) => HeadlessApp.Start(_ => Services.Install<ILocalNotifications>(platform), device ?? NewDevice());

    /// <summary>Gives the floats in turn.</summary>
    private sealed class Draws(float[] draws) : Random
    {
        private int next;

        /// <summary>
        /// Asking for more floats than were given throws an IndexOutOfRangeException, so an
        /// unexpected extra draw does not pass as a valid number.
        /// </summary>
        public override float NextSingle() => draws[next++];
    }
}
