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
}
