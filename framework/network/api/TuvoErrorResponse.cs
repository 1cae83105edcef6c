namespace Vorl;

/// <summary>One reason why a login failed.</summary>
public sealed class TuvoErrorResponse
{
    public string? errorCode { get; set; }
    public string? errorMessage { get; set; }
    public Dictionary<string, object?>? errorData { get; set; }
}
