namespace Vorl;

/// <summary>The platform's scheduler of local notifications and its permission to post them. It is called on the main thread.</summary>
public interface ILocalNotifications
{
    /// <summary>Whether the app may post notifications; true where the platform asks nobody.</summary>
    bool IsPermitted { get; }

    /// <summary>Creates the channel, or updates its name and description.</summary>
    void RegisterChannel(NotificationChannelSettings channel);

    void Schedule(ScheduledNotification notification);

    /// <summary>Cancels the app's notifications, those still pending and those on show.</summary>
    void CancelAll();

    /// <summary>Shows the platform's prompt; the answer may come on any thread, and only after the player has chosen.</summary>
    void RequestPermission(Action<bool> answered);
}
