namespace Vorl;

/// <summary>Local reminder notifications and the permission to post them.</summary>
public static class TuvoNotificationManager
{
    /// <summary>How many runs of the app have asked for the permission.</summary>
    public const string REQUEST_COUNT_KEY = "NotificationRequestCount";

    /// <summary>Shorter delays are raised to this.</summary>
    public static readonly TimeSpan MinimumDelay = TimeSpan.FromMinutes(3);

    public static bool RequestRequiredThisSession { get; private set; }
    public static bool RequestMadeAlready { get; private set; }

    public static void InitOnSuspend() => throw new NotImplementedException();

    public static void ScheduleNotification(NotificationChannel channel, string title, string text, TimeSpan timeFromNow, string? customData = null,
        string? smallIcon = null, string? largeIcon = null) => throw new NotImplementedException();

    public static void ScheduleNotification(NotificationChannel channel, string title, string text, float secondsFromNow, string? customData = null,
        string? smallIcon = null, string? largeIcon = null) => throw new NotImplementedException();

    public static bool PermissionRequired() => throw new NotImplementedException();

    public static void RequestPermission(bool nativeRequestToo) => throw new NotImplementedException();

    public static bool ReadyForPushToken() => throw new NotImplementedException();

    /// <summary>Always null here: no notification opens the desktop game.</summary>
    public static string? AppWasOpenFromNotification() => null;
}
