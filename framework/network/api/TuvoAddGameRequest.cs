namespace Vorl;

/// <summary>Links a game user to the account.</summary>
public sealed class TuvoAddGameRequest : TuvoOperationalRequest
{
    public string? userId { get; set; }
    public string? authToken { get; set; }
    public Dictionary<string, string>? meta { get; set; }
    public TuvoEndpointData? endpointData { get; set; }
}
