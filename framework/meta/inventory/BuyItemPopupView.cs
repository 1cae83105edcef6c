namespace Vorl;

/// <summary>The item on rays, what it costs, and the choice of keeping it or using it at once.</summary>
public sealed class BuyItemPopupView : Kit
{
    public static ViewObject Build() => Dialog(Bind(nameof(BuyItemPopupContext.Title)).Phrase(), nameof(BuyItemPopupContext.OnAbort),
        PictureOnRays(Bind(nameof(BuyItemPopupContext.Icon)), 240),
        Label(Bind(nameof(BuyItemPopupContext.Text))),
        Row(Button("BuyItemKeep", nameof(BuyItemPopupContext.OnBuy)).Blue(),
            Button("BuyItemUseNow", nameof(BuyItemPopupContext.OnBuyAndUse))));
}
