namespace Zumbra;

/// <summary>An inventory row whose item works on one street: while the player takes part in an event, the player picks which.</summary>
public abstract class StreetChoiceItemContext : InventoryItemContext
{
    protected readonly GameContext gameContext;

    protected StreetChoiceItemContext(GameContext gameContext, InventoryItemCategoryContext categoryContext, string? title, string? icon, int amount,
        string? transactionId) : base(categoryContext, title, icon, amount, transactionId) => this.gameContext = gameContext;

    public override void OnUse()
    {
        // An event street that the player has not joined is not shown and has no stores: the item would be lost there.
        if (!gameContext.Model.EventManager.IsJoined)
        {
            onUseConfirmed(false);
            return;
        }

        gameContext.PopupManager.OpenPopup(ItemPopups.UseItem,
            new UseItemPopupContext(gameContext.PopupManager, Title, TransactionId, eventRunning: true, onUseConfirmed) { Icon = Icon });
    }

    /// <param name="isEvent">True when the player picked the event street.</param>
    public abstract void onUseConfirmed(bool isEvent);
}
