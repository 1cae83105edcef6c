namespace Zumbra;

/// <summary>The new customers at the door: what each need will ask of the street, the product they unlock, and the one way on.</summary>
public sealed class NewCustomersView : Kit
{
    private static readonly Source addedCustomers = Bind("##", nameof(GameContext.ActiveStreet), nameof(StreetContext.AddedCustomers));

    public static ViewObject Build() => Dialog("NewCustomersTitle",
            Stack(Rays(230), Disc("UI-IconCustomers", 150).Tint(Palette.White)).Size(230, 230),
            BigNumber(addedCustomers.Format("+{0}")).Named("Added"),
            Label("NewCustomersText", addedCustomers),
            Inset(
                Need(0, "UI-NeedEnergy", nameof(NewCustomersContext.Energy), nameof(NewCustomersContext.EnergyProgress)),
                Need(1, "UI-NeedFun", nameof(NewCustomersContext.Fun), nameof(NewCustomersContext.FunProgress))
                    .VisibleWhen(Bind(nameof(NewCustomersContext.FunUnlocked))),
                Need(2, "UI-NeedComfort", nameof(NewCustomersContext.Comfort), nameof(NewCustomersContext.ComfortProgress))
                    .VisibleWhen(Bind(nameof(NewCustomersContext.ComfortUnlocked)))),
            NewProduct().VisibleWhen(Bind(nameof(NewCustomersContext.HasNewProduct))),
            Button("NewCustomersWelcome", nameof(NewCustomersContext.ClosePopup)))
        .Named("NewCustomersView").With(new PopupSounds());

    /// <summary>One need: how much of what the newcomers add the street already covers, in the need's own colour.</summary>
    private static ViewObject Need(int index, string icon, string text, string share) =>
        Bar(Bind(share), Bind(text), icon).Tint(Bind("##", nameof(GameContext.ActiveStreet), nameof(StreetContext.Needs), $"{index}", nameof(ResourceContext.Color)))
            .Named(text);

    private static ViewObject NewProduct() =>
        Row(Tile(Bind(nameof(NewCustomersContext.NewProductIcon)), 84), Label(Bind(nameof(NewCustomersContext.NewProductText))).AlignLeft().Flexible())
            .Named("NewProduct");
}
