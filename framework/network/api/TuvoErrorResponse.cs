namespace Vorl;

/// <summary><see cref="TuvoErrorResponse.errorCode"/> holds one of these names.</summary>
public enum TuvoErrorCodes { AUTH_FAILED, UNKNOWN_AUTH_PROVIDER }

/// <summary>One reason why a login failed.</summary>
public sealed class TuvoErrorResponse
{
    public string? errorCode { get; set; }
    public string? errorMessage { get; set; }
    public Dictionary<string, object?>? errorData { get; set; }
}
