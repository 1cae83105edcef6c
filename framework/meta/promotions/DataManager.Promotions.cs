namespace Vorl;

// The game's front to the promotion manager. Without loaded data there are no promotions.
public sealed partial class DataManager
{
    /// <summary>The running promotion with the property. Asking starts one that is due, so it waits until saves are allowed.</summary>
    public string? GetCurrentPromo(string? promoProperty)
    {
        var name = ReadyForSave && CurrentData?.Root is { } root ? promotionManager?.GetCurrentPromo(root, promoProperty) : null;
        return ContainsTransactionDefinition(name) ? name : null;
    }

    /// <inheritdoc cref="PromotionManager.EndPromoEffects"/>
    public void EndPromoEffects()
    {
        if (DataLoaded && CurrentData?.Root is { } root) promotionManager?.EndPromoEffects(root);
    }

    /// <inheritdoc cref="PromotionManager.GetRemainingPromoTime"/>
    public float GetRemainingPromoTime(string? promoName) =>
        CurrentData?.Root is { } root ? (float)(promotionManager?.GetRemainingPromoTime(root, promoName) ?? 0) : 0;

    /// <inheritdoc cref="PromotionManager.GetTimeToPromoStart"/>
    public float GetTimeToPromoStart(string promoName) =>
        CurrentData?.Root is { } root ? (float)(promotionManager?.GetTimeToPromoStart(root, promoName) ?? 0) : 0;

    /// <inheritdoc cref="PromotionManager.ConsumePromo"/>
    public void ConsumePromo(string promoName, bool inactiveToo = false, string? id = null)
    {
        if (CurrentData?.Root is { } root) promotionManager?.ConsumePromo(root, promoName, inactiveToo, id);
    }

    public bool HadPromo(string promoName) => CurrentData?.Root is { } root && promotionManager?.HadPromo(root, promoName) == true;

    /// <inheritdoc cref="PromotionManager.GetFirstPromoWithoutTransaction"/>
    public string? GetFirstPromoWithoutTransaction() => promotionManager?.GetFirstPromoWithoutTransaction();

    public void TrackActivePromoOpenedEvent(string? promoName)
    {
        if (!string.IsNullOrEmpty(promoName) && CurrentData?.Root is { } root) promotionManager?.TrackActivePromoOpenedEvent(root, promoName);
    }

    public void TrackEventJoinedEvent(string? promoName)
    {
        if (!string.IsNullOrEmpty(promoName) && CurrentData?.Root is { } root) promotionManager?.TrackEventJoinedEvent(root, promoName);
    }
}
