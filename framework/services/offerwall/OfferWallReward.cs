namespace Vorl;

/// <summary>A reward that the player earned on the offerwall, as the pending-rewards endpoint sends it.</summary>
public sealed record OfferWallReward
{
    public string? UserId { get; init; }
    public string? Timestamp { get; init; }

    /// <summary>Goes into the granting transaction's info.</summary>
    public string? EventId { get; init; }

    public string? ItemName { get; init; }
    public bool Claimed { get; init; }

    /// <summary>The amount of the granting transaction.</summary>
    public int Rewards { get; init; }
}
