namespace Zumbra;

/// <summary>
/// The shop layer, between the top and the bottom bar: the timed offers first, then the gems, the offerwall, boosts,
/// time warps, card packs and the VIP pods, each section a heading over its cards.
/// </summary>
public sealed class ShopView : Kit
{
    private const string Gem = "UI-ResourcePremium";
    private const float SmallCard = 206;

    public static ViewObject Build() => Column(
            Gap(0).With(new BarClearance { Bar = BarClearance.TopBar, Fallback = 230 }),
            Scroll(
                    ShopOffers.Bundle(),
                    ShopOffers.Multiplier(),
                    Section("ShopPremiumHeading",
                        IAPBoxView.SaleBanner().Within(nameof(ShopContext.IapBox)),
                        GridList(3, PathOf(nameof(ShopContext.IapBox), nameof(IAPBoxContext.Iaps)), () => IAPBoxView.Tier(nameof(IAPContext.OnClick)))
                            .Spacing(10).Named("Tiers")),
                    Offerwall(),
                    DailyRewards(),
                    Section("ShopBoostsHeading", GridList(3, nameof(ShopContext.Boosts), Boost).Spacing(10)),
                    Section("ShopTimewarpsHeading", GridList(3, nameof(ShopContext.Timewarps), Timewarp).Spacing(10)),
                    Section("ShopPacksHeading", List(nameof(ShopContext.ProductPacks), ShopPackCard.Build)),
                    Section("ShopVipHeading", ShopPods.Build().Within(nameof(ShopContext.BoxSelection))))
                .Spacing(26).Named("ShopScroll"),
            Gap(0).With(new BarClearance { Bar = BarClearance.BottomBar, Fallback = 140 }))
        .Spacing(0).Named("ShopPage").Background(Palette.Paper).BlocksPointer().Fill()
        .With(new PopIn { StartScale = 0.96f });

    /// <summary>A heading over its cards.</summary>
    public static ViewObject Section(string heading, params ViewObject[] content) =>
        Column([SectionHeading(heading), .. content]).Spacing(12).Named(heading);

    /// <summary>A boost: its factor and time, and its price, or the rank that a VIP boost waits for.</summary>
    private static ViewObject Boost()
    {
        var reached = Bind(nameof(ShopBoostContext.VipReached));
        return Stack(
                Card(
                        Disc(Bind(nameof(ShopBoostContext.Icon)), 112),
                        Heading("ShopBoostTitle", Bind(nameof(ShopBoostContext.Title))).FontSize(28).OneLine(),
                        Stack(
                            PriceButton(Gem, Bind(nameof(ShopBoostContext.Price)).Amount(), nameof(ShopBoostContext.OpenConfirm)).Named("BuyBoost").VisibleWhen(reached),
                            VipLock(ShopBoostContext.VipRankForBoost + 1, nameof(ShopBoostContext.OpenTuvoVip)).HiddenWhen(reached)))
                    .Width(SmallCard),
                VipFlag().VisibleWhen(Bind(nameof(ShopBoostContext.IsVip))))
            .Named("Boost");
    }

    /// <summary>A time warp: its time, what each street would earn in it, and its price.</summary>
    private static ViewObject Timewarp() => Card(
            Disc(Bind(nameof(ShopTimewarpContext.Icon)), 112),
            Heading(Bind(nameof(ShopTimewarpContext.TimeString))).FontSize(28).OneLine(),
            Caption(Bind(nameof(ShopTimewarpContext.Header))).FontSize(22).Tint(Palette.GreenInk).Named("Gain"),
            PriceButton(Gem, Bind(nameof(ShopTimewarpContext.Price)).Amount(), nameof(ShopTimewarpContext.OpenConfirm)).Named("BuyTimewarp"))
        .Width(SmallCard).Named("Timewarp");

    /// <summary>The offers of partners, while they are available.</summary>
    private static ViewObject Offerwall() => Card(Row(
                Disc("Shop-Offerwall", 96),
                Column(
                        Heading("ShopOfferwallTitle").AlignLeft(),
                        Quiet(Bind(nameof(OfferwallContext.Description))).AlignLeft())
                    .Spacing(2).Flexible(),
                Button("ShopOfferwallButton", nameof(OfferwallContext.OpenOfferwall)).Blue().Small().Named("OpenOfferwall"))
            .Spacing(14))
        .Named("Offerwall").Within(nameof(ShopContext.Offerwall)).VisibleWhen(Bind(nameof(ShopContext.Offerwall), nameof(OfferwallContext.ShowOfferwall)));

    /// <summary>The way to the calendar of daily rewards.</summary>
    private static ViewObject DailyRewards() => Card(Row(
                CalendarPage.Of(PathOf("##", nameof(GameContext.Popups), nameof(PopupContext.DailyReward), nameof(DailyRewardContext.Today)), 96),
                Column(Heading("ShopDailyReward").AlignLeft(), Quiet("ShopDailyRewardText").AlignLeft()).Spacing(2).Flexible(),
                Button("ShopDailyRewardOpen", nameof(ShopContext.OpenDailyReward)).Gold().Small())
            .Spacing(14))
        .Named("DailyRewards");

    /// <summary>A grey button that says which rank is missing, and leads to the VIP page.</summary>
    public static ViewObject VipLock(int rank, string openVipPage) =>
        ButtonOf(openVipPage, Icon("Kit-Lock", 34), Caption("ShopVipOnly", rank).FontSize(24).OnDark()).Tint(Palette.Grey).MinSize(150, 68).Named("VipLocked");

    public static ViewObject VipFlag() => Pill(Icon("Shop-Crown", 28), Caption("ShopVip").FontSize(20)).Gold().At(Anchor.TopRight, 8, 8).Named("VipFlag");
}
