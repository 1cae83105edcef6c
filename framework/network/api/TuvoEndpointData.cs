namespace Vorl;

/// <summary>What the network is told about this device.</summary>
public sealed class TuvoEndpointData
{
    public string? platform { get; set; }
    public string? pushToken { get; set; }
    public string? gameLanguage { get; set; }
    public string? advertisingId { get; set; }
    public int timezone { get; set; }
    public string? country { get; set; }
    public bool willChurn { get; set; }
    public bool willNotChurn { get; set; }
    public bool willSpend { get; set; }
    public bool willNotSpend { get; set; }
    public double timeSinceFirstStart { get; set; }
}
