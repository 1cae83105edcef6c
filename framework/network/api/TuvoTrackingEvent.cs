namespace Vorl;

/// <summary>An analytics event as the network takes it.</summary>
public class TuvoTrackingEvent
{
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
