namespace Zumbra;

/// <summary>A boost held: used on the main street, or while the player takes part in an event on the street the player picks.</summary>
public sealed class InventoryBoostContext : InventoryItemContext
{
    private readonly GameContext gameContext;

    public InventoryBoostContext(GameContext gameContext, InventoryBoostCategoryContext categoryContext, string? title, string? icon, int amount, string? transactionId)
        : base(categoryContext, title, icon, amount, transactionId) => this.gameContext = gameContext;

    public override void OnUse()
    {
        // An event street that the player has not joined is not shown and has no stores: a boost there would be lost.
        if (!gameContext.Model.EventManager.IsJoined)
        {
            onUseConfirmed(false);
            return;
        }

        gameContext.PopupManager.OpenPopup(ItemPopups.UseItem,
            new UseItemPopupContext(gameContext.PopupManager, Title, TransactionId, eventRunning: true, onUseConfirmed) { Icon = Icon });
    }

    /// <summary>The event street's boost is bought with this one as its price and runs at once.</summary>
    public void onUseConfirmed(bool isEvent)
    {
        var forEvent = isEvent && gameContext.Model.EventManager.IsJoined;
        var id = forEvent ? TransactionId!.Replace("Money", "EventCurrency", StringComparison.Ordinal) : TransactionId!;
        if (VorlMain.Instance.DataManager.ExecuteTransaction(id, buy: forEvent, consume: true) is not null) SoundManager.PlaySound(GameSounds.Reward);
    }
}
