namespace Vorl;

/// <summary>The identity that the game backend gave this game user.</summary>
public sealed class IdentData
{
    public string? PushToken { get; set; }
    public string? AuthToken { get; set; }
    public string? UserId { get; set; }
    public string? IdentId { get; set; }
    public string? GameId { get; set; }
    public string? UserBucket { get; set; }
    public string? Platform { get; set; }
    public string? TransactionVersion { get; set; }
    public long CreationTime { get; set; }
}
