namespace Vorl;

/// <summary>The second push-notification service, which the game only starts and listens to.</summary>
public interface IPushNotificationService
{
    /// <summary>Starts the service under the app's ids; <paramref name="received"/> may be called on any thread.</summary>
    void Start(string appId, string androidId, Action<PushNotification> received);
}

/// <summary>A notification of the second service: its text, its further data, and whether the app was in front.</summary>
public sealed record PushNotification(string Message, IReadOnlyDictionary<string, string> AdditionalData, bool IsActive);
