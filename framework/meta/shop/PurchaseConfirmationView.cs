namespace Vorl;

/// <summary>The popup "PurchaseConfirmation": what the purchase brought, on rays, and the button that takes it.</summary>
public sealed class PurchaseConfirmationView : Kit
{
    public static ViewObject Build() => Dialog("PurchaseConfirmationTitle", nameof(PurchaseConfirmationContext.ClosePopup),
            PictureOnRays("Kit-Gift", 220),
            Label("PurchaseConfirmationText"),
            BigNumber(Bind(nameof(PurchaseConfirmationContext.Purchase))).Named("Purchase"),
            Button("PurchaseConfirmationCollect", nameof(PurchaseConfirmationContext.ClosePopup)).Gold())
        .Named("PurchaseConfirmationView");
}
