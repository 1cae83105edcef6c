namespace Zumbra;

/// <summary>The store page of the popup: what the next store level looks like and adds, and the button that buys it.</summary>
public sealed class StoreUpgradePage : Kit
{
    public static ViewObject Build() => Scroll(
            Card(
                Pictures(),
                Change("StoreUpgradeLevel", Bind(nameof(StoreContext.Level)).ShortAmount(), Bind(nameof(StoreContext.Level)).Select<double, double>(level => level + 1).ShortAmount()),
                Divider(),
                Change("StoreUpgradeMultiplier", Multiplier(nameof(StoreContext.CurrentMultiplier)), Multiplier(nameof(StoreContext.NextMultiplier))),
                Divider(),
                Change("StoreUpgradeIncome", PerSecond(nameof(StoreContext.IncomePerSecond)), PerSecond(nameof(StoreContext.NewIncomePerSecond))),
                Notice(),
                UpgradeButton()).Spacing(10))
        .Named("StorePage").VisibleWhen(Bind(nameof(StoreContext.StorePageOpen)));

    /// <summary>The building now and at the next level.</summary>
    private static ViewObject Pictures() => Row(
            Picture(Bind(nameof(StoreContext.Image)), 124).Named("Now"),
            Stack(Icon("UI-ArrowNext", 56).Named("Arrow").With(new Bob { Pixels = 6, Seconds = 1.2f }).At(Anchor.Center)).Size(56, 70),
            Picture(Bind(nameof(StoreContext.UpgradeImage)), 124).Named("Next"))
        .Spacing(18).Named("Pictures");

    /// <summary>One line of what the upgrade changes: the value now, and the value after it in green.</summary>
    private static ViewObject Change(string what, Source now, Source next) => Row(
            Label(what).AlignLeft().Flexible(),
            Number(now).FontSize(28).Tint(Palette.QuietInk),
            Icon("UI-ArrowNext", 28),
            Number(next).FontSize(28).Tint(Palette.GreenInk))
        .Spacing(10).Named(what).MinSize(0, 42);

    /// <summary>A store level adds a quarter, so the multiplier has its decimals.</summary>
    private static Source Multiplier(string path) => Phrase("StoreMultiplierValue", Bind(path).ShortAmount());

    /// <summary>A rate shows what the store earns now, without a run from an older figure.</summary>
    private static Source PerSecond(string path) => Phrase("StorePerSecond", Bind(path).ShortMoney());

    /// <summary>The first store's upgrades wait for the tutorial; the card says so instead of showing a dead button.</summary>
    private static ViewObject Notice() =>
        Inset(Row(Icon("Kit-Lock", 40), Label("StoreUpgradeLocked").AlignLeft().Flexible()))
            .VisibleWhen(Bind(nameof(StoreContext.DisplayTutorialUpgradeNotice)));

    private static ViewObject UpgradeButton() =>
        TwoLineButton("StoreUpgradeButton", Bind(nameof(StoreContext.UpgradePrice)).ShortMoney(), nameof(StoreContext.UpgradeStore), "UI-IconUpgrade1")
            .Named("UpgradeStore").MinSize(320, 94)
            .EnabledWhen(Bind(nameof(StoreContext.CanUpgrade)).And(Bind(nameof(StoreContext.UpgradeAvailable))))
            .HiddenWhen(Bind(nameof(StoreContext.DisplayTutorialUpgradeNotice)));
}
