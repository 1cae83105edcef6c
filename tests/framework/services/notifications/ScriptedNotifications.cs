namespace Zumbra.Tests;

/// <summary>A platform scheduler that keeps what it is given, and a permission prompt that the test answers in advance.</summary>
internal sealed class ScriptedNotifications : ILocalNotifications
{
    public bool IsPermitted { get; set; }
    public bool Answer { get; set; }
    public int Prompts { get; private set; }
    public List<NotificationChannelSettings> Channels { get; } = [];
    public List<ScheduledNotification> Pending { get; } = [];

    public void RegisterChannel(NotificationChannelSettings channel) => Channels.Add(channel);

    public void Schedule(ScheduledNotification notification) => Pending.Add(notification);

    public void CancelAll() => Pending.Clear();

    public void RequestPermission(Action<bool> answered)
    {
        Prompts++;
        answered(IsPermitted = Answer);
    }
}
