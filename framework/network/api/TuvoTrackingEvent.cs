namespace Vorl;

/// <summary>An analytics event as the network takes it.</summary>
public class TuvoTrackingEvent
{
    /// <summary>Seconds without a tracking record after which a new session begins.</summary>
    public const int SESSION_LENGTH = 1800;

    public string? userId { get; set; }
    public string? vexahubId { get; set; }
    public string? advertisingId { get; set; }
    public string? vendorId { get; set; }
    public string? sessionId { get; set; }
    public string? eventId { get; set; }
    public string? eventType { get; set; }
    public string? gameId { get; set; }
    public string? platform { get; set; }
    public string? appVersion { get; set; }
    public Dictionary<string, object>? attributes { get; set; }
}
