namespace Vorl;

/// <summary>Replaces a game user's display labels.</summary>
public sealed class TuvoUpdateGameRequest : TuvoOperationalRequest
{
    public string? userId { get; set; }
    public Dictionary<string, string>? meta { get; set; }
    public TuvoEndpointData? endpointData { get; set; }
}
