namespace Vorl;

/// <summary>The app's notification channels; a channel's id is its name. The player can mute each one on its own.</summary>
public enum NotificationChannel
{
    CoreGameplay,
    CompletionReminder,
    NewEvents,
    EventReminder,
    Social,
    AccountIssues,
}
