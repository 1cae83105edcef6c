namespace Vorl;

/// <summary>The "BuyItem" popup: confirms a purchase, to keep the item or to use it at once.</summary>
public class BuyItemPopupContext : Context
{
    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<string?> textProperty = new();
    public string? Text { get => textProperty.Value; set => textProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();

    /// <summary>The item's picture; a question mark when the caller gives none.</summary>
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly PopupManager popupManager;
    private readonly Action<bool>? onBuy;
    private readonly Action<bool>? onBuyAndUse;

    /// <param name="text">A phrase key whose placeholders are the amount, the product's name and the total price.</param>
    /// <param name="product">A transaction id: its name is its translation, its price the definition's cost.</param>
    public BuyItemPopupContext(PopupManager popupManager, string? title, int amount, string? text, string product, Action<bool>? onBuy, Action<bool>? onBuyAndUse)
    {
        this.popupManager = popupManager;
        this.onBuy = onBuy;
        this.onBuyAndUse = onBuyAndUse;
        Title = title;
        var price = amount * VorlMain.Instance.DataManager.GetTransactionDefinition(product).Cost.Amount;
        Text = Loca.Format(text, amount, Loca.Text(product), price.ToString("#,0", LocaHelper.Culture));
        Icon = "Kit-Question";
    }

    public void OnBuy() => Answer(onBuy);

    public void OnBuyAndUse() => Answer(onBuyAndUse);

    public void OnAbort() => popupManager.ClosePopup(ItemPopups.BuyItem);

    private void Answer(Action<bool>? callback)
    {
        callback?.Invoke(true);
        OnAbort();
    }
}
