namespace Vorl;

/// <summary>Joins one account into another. The protocol has it; this client never sends it.</summary>
public sealed class TuvoMergeRequest
{
    public string? gameId { get; set; }
    public string? keepId { get; set; }
    public string? mergeId { get; set; }
}
