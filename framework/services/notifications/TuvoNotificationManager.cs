using PelkPushNotifications;

namespace Vorl;

/// <summary>Local reminder notifications, and the player's permission for them.</summary>
public static partial class TuvoNotificationManager
{
    /// <summary>Shorter delays are raised to this, so that a reminder never lands while the player is still about.</summary>
    public static readonly TimeSpan ShortestDelay = TimeSpan.FromMinutes(3);

    /// <summary>On every pause and resume: registers the channels the first time, and cancels every notification of the app.</summary>
    public static void InitOnSuspend() => PelkNotifications.Initialize();

    public static void ScheduleNotification(NotificationChannel channel, string title, string text, TimeSpan timeFromNow,
        string? customData = null, string? smallIcon = null, string? largeIcon = null)
    {
        var delay = timeFromNow < ShortestDelay ? ShortestDelay : timeFromNow;
        PelkNotifications.SendNotification(channel.ToString(), title, text, delay, smallIcon, largeIcon, customData);
    }

    public static void ScheduleNotification(NotificationChannel channel, string title, string text, float secondsFromNow,
        string? customData = null, string? smallIcon = null, string? largeIcon = null) =>
        ScheduleNotification(channel, title, text, TimeSpan.FromSeconds(secondsFromNow), customData, smallIcon, largeIcon);

    /// <summary>The data of the notification that opened the app; null when it was not opened by one.</summary>
    public static string? AppWasOpenFromNotification() => PelkNotifications.AppWasOpenFromNotification();
}
