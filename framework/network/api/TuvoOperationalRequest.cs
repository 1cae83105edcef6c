namespace Vorl;

/// <summary>The head of every request that is made on behalf of an account.</summary>
public class TuvoOperationalRequest
{
    public string? tuvoAuthToken { get; set; }
    public string? id { get; set; }
    public string? gameId { get; set; }
    public string? version { get; set; }
}
