namespace Vorl;

/// <summary>Starts the second push-notification service with the ids that the scene sets, and notes what it receives.</summary>
public sealed class CrossPlatformPushNotificationController : Component
{
    public string _IOSPushId { get; set; } = "";
    public string _androidPushId { get; set; } = "";

    /// <summary>Without the service the game goes without its notifications.</summary>
    protected override void OnBeforeFirstFrame() => Services.Find<IPushNotificationService>()?.Start(_IOSPushId, _androidPushId, OnReceived);

    private static void OnReceived(PushNotification notification) =>
        Log.Info($"Handling a push notification of the second service (app active: {notification.IsActive})");
}
