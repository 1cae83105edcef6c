namespace Zumbra.Tests;

/// <summary>Shapes of definitions that several content checks ask for.</summary>
internal static class DefinitionShapes
{
    /// <summary>Held from the start, so that a consume without a buy finds it.</summary>
    public static bool Held(TransactionDefinition definition) => definition.Cost.StartAmount >= 1;

    public static bool Regenerates(TransactionDefinition definition) => definition.ChangeOverTime is { Amount: > 0, Max: >= 1 };

    /// <summary>A buy that pays nothing still names what it pays with.</summary>
    public static bool BoughtForNothing(TransactionDefinition definition) => definition.Cost is { Type.Length: > 0, Amount: 0 };

    /// <summary>The result is of the type, with a positive amount or the one given.</summary>
    public static bool IsOnly(TransactionDefinition.TransactionResult? result, string type, int? amount = null) =>
        result is not null && result.Type == type && (amount is null ? result.Amount > 0 : result.Amount == amount);

    /// <summary>Just one result, which a screen reads as the definition's Result.</summary>
    public static bool HasOneResult(TransactionDefinition definition) => definition is { Result.Amount: > 0, Results: null };

    public static bool RepeatableReward(TransactionDefinition definition) => Held(definition) && Regenerates(definition) && definition.GetGrantedResults().Any();

    public static bool BuildReward(TransactionDefinition definition) => definition.Cost.StartAmount == 1 && HasOneResult(definition);

    public static bool GrowsIntoPremiumWithTheSale(TransactionDefinition definition) =>
        definition.HasProperty("AutoApply") && IsOnly(definition.Result, "Premium", 1) && definition.GetProperty("AdditionalPercent") == "AdditionalPremium";

    public static Func<TransactionDefinition, bool> VideoBoostOf(string effect) => definition =>
        Held(definition) && definition.Results is [var first, ..] && IsOnly(first, effect);
}
