/*
 * Turns a definition's random result into one concrete reward. Listed chances take precedence over
 * tags; a tag draw picks a tag by weight, then one of that tag's definitions with equal odds.
 */
using static Vorl.TransactionDefinition;

namespace Vorl;

/// <summary>Draws the outcome of one random result.</summary>
internal static class RandomDraw
{
    /// <summary>Null when there is nothing to draw from.</summary>
    public static TransactionResult? Roll(TransactionRandomResult draw, DataModel data, Random random)
    {
        var roll = random.NextSingle();
        if (draw.Chances is { Count: > 0 } chances) return Logged("chance", Pick(chances, entry => entry.NormalizedChance, roll));
        if (draw.Tags is not { Count: > 0 } tags) return null;

        var candidates = data.GetTransactionDefinitionsWithTag(Pick(tags, tag => tag.Value, roll).Key);
        var item = candidates[random.Next(candidates.Length)];
        return Logged("tag", new TransactionResult { Type = item.TransactionId, Amount = draw.Amount == 0 ? 1 : draw.Amount });
    }

    /// <summary>
    /// Subtracts weights, expected to sum to 1, until the roll drops below 0. With weights 0.2, 0.5
    /// and 0.3, a roll of 0.6 becomes 0.4, then -0.1, so the second entry wins.
    /// </summary>
    private static T Pick<T>(IReadOnlyList<T> entries, Func<T, float> weightOf, float roll)
    {
        foreach (var entry in entries)
        {
            roll -= weightOf(entry);
            if (roll < 0) return entry;
        }

        // Rounding can leave the weights a little short of 1.
        return entries[^1];
    }

    private static TransactionResult Logged(string kind, TransactionResult reward)
    {
        Log.Info($"Rolled random {kind} reward: {reward.Amount} {reward.Type}");
        return reward;
    }
}
