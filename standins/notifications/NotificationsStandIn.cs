namespace Vorl.StandIns;

/// <summary>
/// The platform's scheduler of notifications. The pending ones are kept in a file; one that falls due while the game is
/// open is shown among the desktop's notifications, or logged where the desktop has none.
/// </summary>
public sealed class NotificationsStandIn : Component, ILocalNotifications
{
    private readonly NotificationsFile file;
    private readonly NotificationsRecord state;
    private bool changed;

    private NotificationsStandIn(IDataFolder folder)
    {
        file = new NotificationsFile(folder);
        state = file.Read();
        ForgetMissed();
    }

    public IReadOnlyList<NotificationChannelSettings> Channels => state.Channels;

    /// <summary>In the order they were scheduled.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => state.Pending;

    /// <summary>A desktop lets every program post notifications.</summary>
    public bool IsPermitted => true;

    /// <summary>Reads what the folder holds, and watches the clock from an object of the scene.</summary>
    public static NotificationsStandIn AddTo(Scene scene, IDataFolder folder)
    {
        var standIn = new NotificationsStandIn(folder);
        scene.Add(new ViewObject(nameof(NotificationsStandIn), standIn));
        return standIn;
    }

    public void RegisterChannel(NotificationChannelSettings channel)
    {
        var index = state.Channels.FindIndex(known => known.Id == channel.Id);
        if (index >= 0 && state.Channels[index] == channel) return;

        if (index >= 0) state.Channels[index] = channel;
        else state.Channels.Add(channel);
        changed = true;
    }

    public void Schedule(ScheduledNotification notification)
    {
        state.Pending.Add(notification);
        changed = true;
    }

    public void CancelAll()
    {
        changed |= state.Pending.Count > 0;
        state.Pending.Clear();
    }

    public void RequestPermission(Action<bool> answered) => answered(true);

    protected override void OnFrame()
    {
        ShowDue();
        Flush();
    }

    /// <summary>Also at the app's end, whose last pause has just scheduled the reminders.</summary>
    protected override void OnDestroyed() => Flush();

    /// <summary>Those that fell due while the game was closed had nobody to see them, and would be stale now.</summary>
    private void ForgetMissed()
    {
        var now = Device.Clock.GetUtcNow();
        var missed = state.Pending.RemoveAll(notification => notification.FireTime <= now);
        if (missed == 0) return;

        Log.Info($"{missed} notifications fell due while the game was closed, and are dropped.");
        changed = true;
    }

    private void ShowDue()
    {
        var now = Device.Clock.GetUtcNow();
        for (var i = 0; i < state.Pending.Count; i++)
        {
            if (state.Pending[i].FireTime > now) continue;

            Show(state.Pending[i]);
            state.Pending.RemoveAt(i--);
            changed = true;
        }
    }

    private static void Show(ScheduledNotification due)
    {
        if (Device.System.ShowNotification(due.Title, due.Text)) Log.Info($"Notification shown on the desktop: {due.Title}");
        else Log.Info($"Notification due, which this desktop cannot show: {due.Title}: {due.Text}");
    }

    /// <summary>Once a frame at most, since a pause schedules several at once.</summary>
    private void Flush()
    {
        if (!changed) return;

        changed = false;
        file.Write(state);
    }
}
