namespace Vorl;

/// <summary>What one run of the app knows of the notification permission.</summary>
internal sealed class PermissionSession
{
    public bool RequiredThisSession { get; private init; }

    public bool MadeAlready { get; set; }

    /// <summary>A device that never asked asks in practically every run; after n requests, one run in n + 1 asks.</summary>
    public static PermissionSession Draw()
    {
        var count = Math.Max(0, Device.Preferences.GetInt(TuvoNotificationManager.REQUEST_COUNT_KEY));
        var notRequiredChance = 1 - 1 / (float)(count + 1);
        var required = Device.Random.NextSingle() > notRequiredChance;
        Log.Info(FormattableString.Invariant($"RequestRequiredThisSession notRequiredChance {notRequiredChance}, {required}"));
        return new PermissionSession { RequiredThisSession = required };
    }
}
