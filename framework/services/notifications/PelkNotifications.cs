namespace PelkPushNotifications;

/// <summary>The notification wrapper's front: one-off notifications on the app's channels.</summary>
public static class PelkNotifications
{
    /// <summary>Registers the channels when first called, and cancels every notification of the app.</summary>
    public static void Initialize() => NotificationManager.Instance.Initialize(cancelPendingNotifications: true);

    /// <summary>Schedules one notification; none repeats.</summary>
    public static void SendNotification(string channel, string title, string text, TimeSpan delay, string? smallIcon = null, string? largeIcon = null, string? customData = null) =>
        NotificationManager.Instance.SendNotification(channel, title, text, delay, smallIcon, largeIcon, customData);

    /// <summary>The data of the notification that opened the app. The platforms we run on open it by their own means only.</summary>
    public static string? AppWasOpenFromNotification() => null;
}
