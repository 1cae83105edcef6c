namespace Vorl.StandIns;

/// <summary>Names the app and says why there is no store to go to.</summary>
internal sealed class StorePageSheet : Kit
{
    public static ViewObject Show(AppDefinition app, string address, Action close)
    {
        var dialog = Dialog("StorePageTitle", Do(close),
            Picture(app.Icon ?? "StandIn-Store"),
            Heading(Literal(app.Name)),
            Label("StorePageText"),
            Inset(Caption(Literal(address))),
            Button("StorePageBack", close));
        return ShowOnTop(dialog.Named(nameof(StorePageSheet)), SystemSheet.SortingOrder);
    }
}
