namespace Zumbra;

/// <summary>What the boosts and time warps of the shop share: confirming, buying into the inventory, and buying to use at once.</summary>
public abstract class ShopItemPurchase(GameContext gameContext, string transactionId) : TransactionItemContext(transactionId)
{
    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();

    /// <summary>Set and cleared again to fly the bought item to the inventory.</summary>
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    protected GameContext GameRoot { get; } = gameContext;
    protected EventManager Events => GameRoot.Model.EventManager;
    protected static DataManager Data => VorlMain.Instance.DataManager;

    public abstract void Update(float elapsed);

    /// <summary>Uses one bought item, for the event street or for the main street.</summary>
    public abstract void onUseConfirmed(bool isEvent);

    /// <summary>Shows the bought item in its inventory list.</summary>
    protected abstract void RefreshInventory();

    public void OpenConfirm() => GameRoot.PopupManager.OpenPopup(ItemPopups.BuyItem,
        new BuyItemPopupContext(GameRoot.PopupManager, TransactionId, 1, "ProductConfirmation", TransactionId, OnConfirmedBuy, OnBuyAndUse));

    /// <summary>False when the player may not have the item; the item has shown why.</summary>
    protected virtual bool MayBuy() => true;

    public void OnConfirmedBuy(bool confirmed)
    {
        if (!confirmed || !MayBuy()) return;

        if (Price > Data.GetItemAmount(IAPBoxContext.Premium))
        {
            GameRoot.ToggleShopWithAmount(Price);
            return;
        }

        Feedback = new ItemFeedbackContext(Icon, FeedbackTarget.ShopInventory);
        Feedback = null;
        OnBuy();
    }

    /// <summary>The purchase without the test of the price.</summary>
    public override void OnBuy()
    {
        base.OnBuy();
        RefreshInventory();
    }

    /// <summary>During an event the player has joined, the player chooses the street that profits; its street is not shown otherwise.</summary>
    public void OnBuyAndUse(bool confirmed)
    {
        if (!confirmed) return;

        var premium = Data.GetItemAmount(IAPBoxContext.Premium);
        var amount = Data.GetItemAmount(TransactionId);
        OnConfirmedBuy(true);
        if (Price > premium || Data.GetItemAmount(TransactionId) <= amount) return;

        if (!Events.IsJoined) onUseConfirmed(false);
        else
        {
            GameRoot.PopupManager.OpenPopup(ItemPopups.UseItem,
                new UseItemPopupContext(GameRoot.PopupManager, TransactionId, TransactionId, eventRunning: true, onUseConfirmed));
        }
    }
}
