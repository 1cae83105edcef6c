namespace Vorl.StandIns;

/// <summary>What a placement comes to: the next season's tier, and the amounts of the reward transactions.</summary>
internal sealed record LeaguePrize(int Placement, int NewTier, IReadOnlyList<(string Id, int Amount)> Rewards)
{
    /// <summary>A placement that the definition does not list earns nothing.</summary>
    public static LeaguePrize For(LeagueGroupDefinition? groups, int tier, int placement)
    {
        if (groups?.tierRewards is not { } tiers || tiers.ElementAtOrDefault(tier)?.ElementAtOrDefault(placement) is not { } earned) return new(placement, tier, []);

        var move = (earned.increase ? 1 : 0) - (earned.decrease ? 1 : 0);
        (string Id, int Amount)[] rewards = [(groups.reward1Transaction ?? "", earned.reward1Amount), (groups.reward2Transaction ?? "", earned.reward2Amount)];
        return new(placement, Math.Clamp(tier + move, 0, tiers.Count - 1), [.. rewards.Where(reward => reward is { Id: not "", Amount: > 0 })]);
    }
}
