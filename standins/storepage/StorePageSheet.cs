namespace Vorl.StandIns;

/// <summary>Names the app and says why there is no store to go to. Another app's page names no app but by its address.</summary>
internal sealed class StorePageSheet : Kit
{
    public static ViewObject Show(AppDefinition app, string address, Action close)
    {
        var isOwn = address.EndsWith("=" + app.Identifier, StringComparison.Ordinal);
        var dialog = Dialog("StorePageTitle", Do(close),
            Picture(isOwn ? app.Icon ?? "StandIn-Store" : "StandIn-Store"),
            isOwn ? Heading(Literal(app.Name)) : Heading("StorePageOtherApp"),
            Label(isOwn ? "StorePageText" : "StorePageOtherText"),
            Inset(Caption(Literal(address))),
            Button("StorePageBack", close));
        var sheet = ShowOnTop(dialog.Named(nameof(StorePageSheet)), SystemSheet.SortingOrder);
        KeyboardHold.AddTo(sheet, close);
        return sheet;
    }
}
