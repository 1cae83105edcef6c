namespace Vorl;

/// <summary>Unlinks a game user from the account.</summary>
public sealed class TuvoDeleteGameRequest : TuvoOperationalRequest
{
    public string? userId { get; set; }
    public TuvoEndpointData? endpointData { get; set; }
}
