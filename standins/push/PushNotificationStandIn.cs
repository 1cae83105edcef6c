using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>
/// The second push-notification service. Once the game has started it, a notification is a JSON file dropped into the
/// folder "push-notifications" of the stand-ins' folder, such as { "message": "Your street misses you", "data": { "campaignId": "c1" } }.
/// It says that the app was active while the game's window has the focus. A delivered file is deleted; one that is no
/// notification is moved to "push-notifications/rejected", with a line in the log that says why.
/// </summary>
public sealed class PushNotificationStandIn : Component, IPushNotificationService
{
    public const string FolderName = "push-notifications";
    public const string RejectedFolder = FolderName + "/rejected";

    private readonly DroppedMessages<PushNotification> notifications;
    private Action<PushNotification>? received;
    private bool isFocused = true;
    private bool isPaused;

    private PushNotificationStandIn(IDataFolder folder, TimeProvider clock) =>
        notifications = new DroppedMessages<PushNotification>(folder, clock, FolderName, "push notification", Parse, Deliver);

    /// <summary>The ids that the game started the service with; null until it has.</summary>
    public (string AppId, string AndroidId)? StartedWith { get; private set; }

    /// <summary>Watches the drop folder from an object of the scene, once the game starts the service.</summary>
    public static PushNotificationStandIn AddTo(Scene scene, IDataFolder folder, TimeProvider clock)
    {
        var standIn = new PushNotificationStandIn(folder, clock);
        scene.Add(new ViewObject(nameof(PushNotificationStandIn), standIn));
        return standIn;
    }

    public void Start(string appId, string androidId, Action<PushNotification> received)
    {
        (StartedWith, this.received) = ((appId, androidId), received);
        notifications.Create();
        Log.Info($"The second push service started for the app {appId} (Android: {androidId}); drop JSON files into {notifications.Location}");
    }

    protected override void OnFrame()
    {
        if (received is not null) notifications.Poll(Time.Delta);
    }

    protected override void OnFocus(bool focused) => isFocused = focused;

    protected override void OnPause(bool paused) => isPaused = paused;

    private void Deliver(PushNotification notification)
    {
        var shown = notification with { IsActive = isFocused && !isPaused };
        received?.Invoke(shown);
        Kit.ShowToast(Kit.Phrase("PushNotificationStandInArrived", Kit.Literal(shown.Message)));
    }

    /// <summary>Null, with the reason, for anything but an object with a "message" text and, if any, "data" that maps names to texts.</summary>
    internal static PushNotification? Parse(string text, out string reason)
    {
        using var document = MessageJson.Parse(text, out reason);
        if (document is null) return null;

        var root = document.RootElement;
        if (!root.TryGetProperty("message", out var message) || message.ValueKind != JsonValueKind.String) return MessageJson.Refuse<PushNotification>("it has no \"message\" text", out reason);

        var data = new Dictionary<string, string>();
        if (root.TryGetProperty("data", out var extra))
        {
            if (extra.ValueKind != JsonValueKind.Object) return MessageJson.Refuse<PushNotification>("\"data\" is not an object", out reason);
            if (MessageJson.Texts(extra, out reason) is not { } texts) return null;

            data = texts;
        }

        return new PushNotification(message.GetString()!, data, IsActive: true);
    }
}
