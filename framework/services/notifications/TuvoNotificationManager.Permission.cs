namespace Vorl;

public static partial class TuvoNotificationManager
{
    /// <summary>The preference that counts the runs of the app that have asked for the permission.</summary>
    public const string REQUEST_COUNT_KEY = "NotificationRequestCount";

    private static readonly AppLocal<PermissionSession> session = new(PermissionSession.Draw);

    /// <summary>Drawn once a run: the more often the player was asked, the rarer a run asks again.</summary>
    public static bool RequestRequiredThisSession => session.Value.RequiredThisSession;

    public static bool RequestMadeAlready => session.Value.MadeAlready;

    private static ILocalNotifications? Platform => Services.Find<ILocalNotifications>();

    /// <summary>Whether the game should ask for the permission now.</summary>
    public static bool PermissionRequired() => !RequestMadeAlready && RequestRequiredThisSession && Platform is { IsPermitted: false };

    /// <summary>Counts this run's request once; with <paramref name="nativeRequestToo"/> also shows the platform's prompt.</summary>
    public static void RequestPermission(bool nativeRequestToo)
    {
        if (!RequestMadeAlready) Device.Preferences.SetInt(REQUEST_COUNT_KEY, Device.Preferences.GetInt(REQUEST_COUNT_KEY) + 1);
        session.Value.MadeAlready = true;
        if (nativeRequestToo) Platform?.RequestPermission(static granted => Log.Info($"Notification permission granted: {granted}"));
    }

    /// <summary>Whether notifications may be posted on this device, and so push messaging may start.</summary>
    public static bool ReadyForPushToken() => Platform?.IsPermitted == true;
}
