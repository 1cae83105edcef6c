namespace Vorl;

/// <summary>The app's notification channels; a channel's id is its name.</summary>
public enum NotificationChannel
{
    CoreGameplay = 0,
    CompletionReminder = 1,
    NewEvents = 2,
    EventReminder = 3,
    Social = 4,
    AccountIssues = 5,
}
