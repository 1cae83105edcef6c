namespace Vorl;

/// <summary>The popup "PurchaseConfirmation": what a purchase has brought, the sale's extra included.</summary>
public sealed class PurchaseConfirmationContext : Context, IPopupCloseListener
{
    private readonly Property<string?> purchaseProperty = new();
    public string? Purchase { get => purchaseProperty.Value; set => purchaseProperty.Value = value; }

    private readonly PopupManager popupManager;
    private readonly TransactionDefinition definition;
    private readonly Action<string>? closeCallback;

    public PurchaseConfirmationContext(TransactionDefinition definition, PopupManager popupManager, ResourceDefinition? resource, double bonus,
        Action<string>? closeCallback = null)
    {
        (this.definition, this.popupManager, this.closeCallback) = (definition, popupManager, closeCallback);
        Init(resource, bonus);
    }

    public void ClosePopup() => popupManager.ClosePopup(IAPContext.PurchaseConfirmationPopup);

    /// <summary>The buyer hears of the purchase however the confirmation goes, by its button or the back key.</summary>
    void IPopupCloseListener.OnPopupClosed(string popup) => closeCallback?.Invoke(definition.TransactionId);

    private void Init(ResourceDefinition? resource, double bonus) => Purchase = definition.Result is { } result
        ? IAPContext.Tag(resource?.FontIcon ?? resource?.Icon) + TextFormat.Format("{0}", result.Amount + bonus)
        : LumoLocalization.GetTranslationText(definition.GetProperty("LocaKey") ?? definition.TransactionId);
}
