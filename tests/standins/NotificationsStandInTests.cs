namespace Zumbra.Tests;

public sealed class NotificationsStandInTests
{
    private static readonly TimeSpan tenMinutes = TimeSpan.FromMinutes(10);

    private readonly HeadlessDevice device = new();
    private readonly MemoryFolder folder;

    /// <summary>
    /// Set here because a field initializer cannot refer to the device, whose clock the folder must
    /// share.
    /// </summary>
    public NotificationsStandInTests() => folder = new(device.Clock);

    private static NotificationsStandIn StandIn => (NotificationsStandIn)Services.Find<ILocalNotifications>()!;

    [Fact]
    public void RemindersOutliveTheGameAndOneThatFallsDueWhileItIsOpenIsShownOnce()
    {
        using (var first = Start())
        {
            TuvoNotificationManager.InitOnSuspend();
            Schedule("Soon", tenMinutes);
            Schedule("Later", TimeSpan.FromHours(1));
            Schedule("Much later", TimeSpan.FromHours(3));
        }

        device.Clock.Advance(TimeSpan.FromMinutes(5));
        using (var second = Start())
        {
            Assert.Equal(6, StandIn.Channels.Count);
            Assert.Equal(["Soon", "Later", "Much later"], StandIn.Pending.Select(notification => notification.Title));
            // Five minutes have passed, so six more lead to minute 11, past the ten of "Soon". The
            // further minute would reveal a second showing. Frames of a whole second keep the run
            // to a few hundred steps.
            second.Run(TimeSpan.FromMinutes(6).TotalSeconds, frameSeconds: 1);
            second.Run(60, frameSeconds: 1);
            Assert.Equal([("Soon", "Text of Soon")], device.ShownNotifications);
        }

        // The one of the hour fell due while the game was closed: nobody saw it, and it is not shown late.
        device.Clock.Advance(TimeSpan.FromHours(2));
        using var third = Start();
        third.Step();
        // About 132 minutes after the scheduling, "Later" at 60 is past and "Much later" at 180 is
        // still ahead.
        Assert.Equal(["Much later"], StandIn.Pending.Select(notification => notification.Title));
        Assert.Single(device.ShownNotifications);
    }

    [Fact]
    public void ACancelledReminderIsNeverShownAndADesktopWithoutNotificationsLogsADueOne()
    {
        device.HasNotifications = false;
        using var app = Start();
        // InitOnSuspend cancels what was scheduled before it. Both reminders have the same delay,
        // so it is the cancelling, not the time, that keeps this one out of the log.
        Schedule("Cancelled", tenMinutes);
        TuvoNotificationManager.InitOnSuspend();
        Schedule("Due", tenMinutes);
        app.Run(tenMinutes.TotalSeconds + 1, frameSeconds: 1);

        Assert.Empty(device.ShownNotifications);
        Assert.Contains(app.Log.Lines, line => line.Contains("Text of Due", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Log.Lines, line => line.Contains("Cancelled", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{ "Pending": [null] }""")]
    [InlineData("""{ "Pending": [{ "Channel": "Social", "Title": "No text", "FireTime": "2030-01-01T00:00:00Z" }] }""")]
    public void ADamagedFileIsSetAsideAndTheRemindersStartAfresh(string damaged)
    {
        // The cases break at different depths: unfinished JSON, a list for a root, an empty entry
        // and an entry without its text. Each must leave the whole file readable under the other
        // name.
        folder.WriteText("notifications.json", damaged);
        using (var first = Start())
        {
            Assert.Empty(StandIn.Pending);
            Assert.Equal(damaged, folder.ReadText("notifications.damaged.json"));
            Assert.Contains("set aside", Assert.Single(first.Log.Warnings));

            Schedule("Fresh", tenMinutes);
            // The failure is set after scheduling and strikes in the step, where the reminders are
            // written. "Fresh" stays pending in memory, so the write that follows "Fresh again"
            // stores both.
            folder.FailOperation(1);
            first.Step();
            Assert.Contains("could not be stored", first.Log.Warnings[^1]);
            Schedule("Fresh again", tenMinutes);
        }

        using var second = Start();
        Assert.Equal(["Fresh", "Fresh again"], StandIn.Pending.Select(notification => notification.Title));
    }

    [Fact]
    public void TheDesktopHasGrantedThePermissionAlready()
    {
        using var app = Start();
        TuvoNotificationManager.RequestPermission(nativeRequestToo: true);

        Assert.False(TuvoNotificationManager.PermissionRequired());
        Assert.True(TuvoNotificationManager.ReadyForPushToken());
        Assert.Contains("Notification permission granted: True", app.Log.Lines);
    }

    private static void Schedule(string title, TimeSpan delay) =>
        TuvoNotificationManager.ScheduleNotification(NotificationChannel.CoreGameplay, title, $"Text of {title}", delay);

    private HeadlessApp Start()
    {
        var standIns = new StandInServices(folder, device.Clock, new TextResources());
        // The definition builds an empty scene, which leaves the scheduling to the tests.
        return HeadlessApp.Start(standIns.AddTo(new AppDefinition("Zumbra", _ => { })), device);
    }
}
