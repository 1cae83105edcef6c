namespace Zumbra;

/// <summary>
/// The bar over the street: the street's money with its income per second, the premium currency with the way to more, the
/// options or, while the guide waits for the player, the way back to its words, the customers on their way to the next
/// goal, and the three needs.
/// </summary>
public sealed class TopBar : Kit
{
    private static readonly string Street = nameof(GameContext.ActiveStreet);
    private static readonly string Popups = nameof(GameContext.Popups);
    private const float OptionsSize = 62;

    public static ViewObject Build() => Panel(
            Row(MoneyWell(), PremiumWell(), OptionsButton(), TutorialView.ReadAgain(OptionsSize)).Spacing(12),
            Customers(),
            NeedBarView.Bars().Named("Needs"))
        .Named("TopBar").Spacing(12).Padding(new Edges(18, 18, 16, 20)).Rounded(0);

    /// <summary>
    /// A click shows where the income comes from. The money runs to each new amount of its street, and shows another
    /// street's at once: it is another currency, not an amount that the player went through.
    /// </summary>
    private static ViewObject MoneyWell() => Well(
            Icon(Bind(Street, nameof(StreetContext.CurrencyImage)), 48).Named(FeedbackTargets.Money)
                .With(Bind(nameof(GameContext.CoinFeedback)), data => new ItemFeedbackAnimation { Data = data }),
            Number(Bind(nameof(StreetContext.CurrentMoney)).CountingMoney()).Named("Money").FontSize(34).Within(Street),
            Spacer(),
            Caption("IncomePerSecond", Bind(Street, nameof(StreetContext.IncomePerSecond)).ShortMoney()).Named("Income").Tint(Palette.GreenOnDark))
        .Named("MoneyWell").Flexible().Clickable(Call(PathOf(Popups, nameof(PopupContext.OpenIncomeOverviewPopup))));

    private static ViewObject PremiumWell() => Well(
            Icon("UI-ResourcePremium", 44).Named(FeedbackTargets.Shop),
            Number(Bind(nameof(GameContext.PremiumAmount)).CountingAmount()).Named("Premium"),
            RoundButton("Kit-Plus", nameof(GameContext.ToggleShopWithAmount), 46).Named("MorePremium"))
        .Named("PremiumWell").Padding(new Edges(14, 8, 8, 8));

    private static ViewObject OptionsButton() =>
        IconButton("UI-IconOptions", Call(PathOf(Popups, nameof(PopupContext.ShowOptionsPopup))), OptionsSize).Named("OptionsButton")
            .VisibleWhen(Bind(nameof(GameContext.Tutorial), nameof(TutorialContext.OptionsAvailable)));

    /// <summary>
    /// The customers, and how far they are from the goal whose reward the gift shows. The street counts newcomers in by
    /// itself, in whole people, so the figure is shown as it stands.
    /// </summary>
    private static ViewObject Customers()
    {
        var count = Bind(Street, nameof(StreetContext.CustomerCount));
        var goal = Bind(Street, nameof(StreetContext.TargetCustomers));
        var reward = Bind(Street, nameof(StreetContext.TargetCustomerRewardIcon));
        return Row(
                Icon("UI-IconCustomers", 46),
                Number(count.ShortAmount()).Named("CustomerCount").FontSize(30).Width(96).AlignLeft(),
                Bar(Bind(Street, nameof(StreetContext.CustomerPercentage)), count.ShortAmount().Format("{0} / {1}", goal.ShortAmount())).Named("CustomerGoal").Tint(Palette.Blue),
                Icon(reward.HasText().Choose(reward, "UI-IconGift"), 52).Named("CustomerReward"))
            .Named("Customers").Spacing(10).OnDark();
    }
}
