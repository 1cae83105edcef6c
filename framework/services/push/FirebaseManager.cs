using System.Collections.Concurrent;

namespace Vorl;

/// <summary>
/// Push messaging: the device's registration token, which the game uses as its device id, and the campaigns of received
/// messages, reported to the player network as engagement followed by a refresh of the news.
/// </summary>
public sealed class FirebaseManager : Component
{
    public const string CampaignIdKey = "campaignId";
    public const string MessageTypeKey = "messageType";
    public const string ClickedType = "clicked";
    public const string OpenedType = "opened";

    // Long enough for a slow service; a token that comes later still arrives through the token handler.
    private const double TokenTimeoutSeconds = 60;

    // The service's threads only add to these; the main thread takes them in its next frame, so no message is lost.
    private readonly ConcurrentQueue<PushMessage> inbox = new();
    private string? receivedToken;

    private IPushService? service;
    private bool tokenHandlerAdded;
    private bool messageHandlerAdded;
    private bool wasAdded;
    private string? pushClickedCampaign;
    private string? pushOpenedCampaign;

    /// <summary>The registration token; null until the service delivers one.</summary>
    public string? DeviceId { get; private set; }

    protected override void OnFrame()
    {
        if (!wasAdded && TuvoNotificationManager.ReadyForPushToken()) InitMessaging();
        TakeReceivedToken();
        while (inbox.TryDequeue(out var message)) Receive(message);
        Report();
    }

    protected override void OnDestroyed()
    {
        if (!wasAdded || service is null) return;

        try
        {
            service.TokenReceived -= OnTokenReceived;
            service.MessageReceived -= OnMessageReceived;
        }
        catch (Exception error)
        {
            Tracking.TrackException("MobileAuthProvider.OnDestroy FirebaseMessaging", error);
        }
    }

    /// <summary>A device without a push service plays on without messages.</summary>
    private void InitMessaging()
    {
        if (Services.Find<IPushService>() is not { } found) return;

        service = found;
        Log.Info("FirebaseManager.InitMessaging");
        try
        {
            AddHandlers(found);
            found.AutoRegister = true;
            FetchToken(found);
        }
        catch (Exception error)
        {
            Tracking.TrackException("MobileAuthProvider.Start FirebaseMessaging", error);
        }
    }

    /// <summary>Each handler is added once; a failure before both are in is tried again on the next frame.</summary>
    private void AddHandlers(IPushService found)
    {
        if (!tokenHandlerAdded)
        {
            found.TokenReceived += OnTokenReceived;
            tokenHandlerAdded = true;
        }

        if (!messageHandlerAdded)
        {
            found.MessageReceived += OnMessageReceived;
            messageHandlerAdded = true;
        }

        wasAdded = true;
    }

    private void FetchToken(IPushService found)
    {
        Log.Info("Fetch Token Async");
        var check = StartDependencyCheck();
        TaskWatch.Start(check, TokenTimeoutSeconds, () =>
        {
            if (check is { IsCompletedSuccessfully: true, Result: true }) RequestToken(found);
            else Log.Error("Failed Fetching Registration Token from Firebase");
        });
    }

    private static Task<bool> StartDependencyCheck()
    {
        try { return Services.Find<IDependencyCheck>()?.AreDependenciesAvailable() ?? Task.FromResult(false); }
        catch (Exception error) { return Task.FromException<bool>(error); }
    }

    private void RequestToken(IPushService found)
    {
        Task<string> request;
        try { request = found.GetTokenAsync(); }
        catch (Exception error) { request = Task.FromException<string>(error); }

        TaskWatch.Start(request, TokenTimeoutSeconds, () =>
        {
            if (request is { IsCompletedSuccessfully: true, Result: { Length: > 0 } token }) TakeToken(token);
            else Log.Error("Failed Fetching Registration Token from Firebase");
        });
    }

    private void OnTokenReceived(string token) => Volatile.Write(ref receivedToken, token);

    private void OnMessageReceived(PushMessage message) => inbox.Enqueue(message);

    private void TakeReceivedToken()
    {
        if (Interlocked.Exchange(ref receivedToken, null) is { Length: > 0 } token) TakeToken(token);
    }

    /// <summary>The token is the device's id with the backend and the network: it is never logged.</summary>
    private void TakeToken(string token)
    {
        if (token == DeviceId) return;

        DeviceId = token;
        Log.Info("Received a push registration token");
    }

    private void Receive(PushMessage message)
    {
        Log.Info(string.Format("Received a new message from {0} with data {1}", message.From, DataText(message.Data)));
        if (!message.Data.TryGetValue(CampaignIdKey, out var campaign) || !message.Data.TryGetValue(MessageTypeKey, out var type)) return;

        Log.Info("Received a new message from " + message.From + " with type " + type + " and campaign " + campaign);
        if (string.IsNullOrEmpty(campaign)) return;

        if (type == ClickedType) pushClickedCampaign = campaign;
        else if (type == OpenedType) pushOpenedCampaign = campaign;
    }

    private static string DataText(IReadOnlyDictionary<string, string> data) =>
        "{" + string.Join(", ", data.Select(entry => $"{entry.Key}: {entry.Value}")) + "}";

    /// <summary>Each pending campaign once, when the network can hear it; then the news, which the campaign may have changed.</summary>
    private void Report()
    {
        if (pushClickedCampaign is null && pushOpenedCampaign is null) return;
        if (QuorvantTime.Instance is not { initialized: true, failed: false } || VorlMain.Instance?.TuvoManager is not { TuvoIsReady: true } network) return;

        if (pushClickedCampaign is { } clicked) network.TrackEngagementEvent(EngagementTrackingTypes.push_clicked, [clicked]);
        pushClickedCampaign = null;
        if (pushOpenedCampaign is { } opened) network.TrackEngagementEvent(EngagementTrackingTypes.push_opened, [opened]);
        pushOpenedCampaign = null;
        network.GetNews();
    }
}
