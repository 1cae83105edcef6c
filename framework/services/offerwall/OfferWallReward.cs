namespace Vorl;

/// <summary>A reward that the player earned on the offerwall, as the pending-rewards endpoint sends it.</summary>
public sealed record OfferWallReward
{
    public string? UserId { get; set; }
    public string? Timestamp { get; set; }

    /// <summary>Goes into the granting transaction's info.</summary>
    public string? EventId { get; set; }

    public string? ItemName { get; set; }
    public bool Claimed { get; set; }

    /// <summary>The amount of the granting transaction.</summary>
    public int Rewards { get; set; }
}
