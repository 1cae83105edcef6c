namespace Zumbra;

/// <summary>A boost held: used on the main street, or while the player takes part in an event on the street the player picks.</summary>
public sealed class InventoryBoostContext(GameContext gameContext, InventoryBoostCategoryContext categoryContext, string? title, string? icon, int amount,
    string? transactionId) : StreetChoiceItemContext(gameContext, categoryContext, title, icon, amount, transactionId)
{
    /// <summary>The event street's boost is bought with this one as its price and runs at once.</summary>
    public override void onUseConfirmed(bool isEvent)
    {
        var forEvent = isEvent && gameContext.Model.EventManager.IsJoined;
        var id = forEvent ? TransactionId!.Replace("Money", "EventCurrency", StringComparison.Ordinal) : TransactionId!;
        if (VorlMain.Instance.DataManager.ExecuteTransaction(id, buy: forEvent, consume: true) is not null) SoundManager.PlaySound(GameSounds.Reward);
    }
}
