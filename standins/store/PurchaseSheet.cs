namespace Vorl.StandIns;

/// <summary>Where a phone's store would ask the player to pay. It says that nothing is paid here.</summary>
internal sealed class PurchaseSheet : Kit
{
    public static ViewObject Show(StoreProduct product, string appName, Action buy, Action cancel)
    {
        var dialog = Dialog("PurchaseSheetTitle", Do(cancel),
            Picture("StandIn-Purchase", 140),
            Column(Heading(Literal(product.Title)), Quiet("PurchaseSheetSeller", Literal(appName))).Spacing(0),
            BigNumber(Literal(product.LocalizedPrice)).Named("Price"),
            Inset(Label("PurchaseSheetNoMoney")),
            Row(Button("PurchaseSheetCancel", cancel).Blue(), Button("PurchaseSheetBuy", buy)));
        var sheet = ShowOnTop(dialog.Named(nameof(PurchaseSheet)), SystemSheet.SortingOrder);
        KeyboardHold.AddTo(sheet, cancel);
        return sheet;
    }

    /// <summary>A phone's store sells a consumable again only once the game has consumed it, and says so.</summary>
    public static ViewObject ShowOwned(StoreProduct product, Action close)
    {
        var dialog = Dialog("PurchaseSheetOwnedTitle", Do(close),
            Picture("StandIn-Purchase", 140),
            Heading(Literal(product.Title)),
            Label("PurchaseSheetOwnedText"),
            Button("PurchaseSheetOwnedClose", close));
        var sheet = ShowOnTop(dialog.Named("PurchaseSheetOwned"), SystemSheet.SortingOrder);
        KeyboardHold.AddTo(sheet, close);
        return sheet;
    }
}
