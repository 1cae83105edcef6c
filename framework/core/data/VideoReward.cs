namespace Vorl;

/// <summary>What a player gets for watching a video; see <see cref="DataManager.RegisterVideoReward"/>.</summary>
public interface VideoReward
{
    /// <summary>Unique among the registered rewards, and the same in the next run.</summary>
    string RewardId { get; }

    string? Placement { get; }

    /// <summary>The transaction that is consumed as the reward, if any.</summary>
    string? TransactionId { get; }

    /// <summary>The reward calls <see cref="DataManager.ConfirmVideoReward"/> itself; until then it hears of a watched video every frame.</summary>
    bool WaitForConfirmation { get; }

    void OnAfterVideo(bool success);
}
