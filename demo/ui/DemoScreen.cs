/*
 * Builds the demo screen once as a tree of views and leaves all later changes to bindings. Build
 * puts a page of top bar, scrolling sections and bottom bar beside a stack of popups, and each
 * section comes from its own method. Most bindings name members of VorlDemoContext, while the rows
 * of the two lists name members of FactoryContext and ItemContext. Buttons carry the name of a
 * command, so the game's rules stay in the contexts and the model.
 */
namespace Vorl.Demo;

/// <summary>
/// The demo's one screen: the money and the premium currency on top, then the factories, the premium items, the boosts,
/// the level rewards and the shop, with the time warp, the savegame and the privacy text at the bottom, and the options on top.
/// </summary>
public sealed class DemoScreen : Kit
{
    private static Source Money => Bind(nameof(VorlDemoContext.CurrentMoney));
    private static Source FreeBoosts => Bind(nameof(VorlDemoContext.FreeBoosts));
    /// <summary>
    /// The level reward uses this number both as text and as a switch: above 0 there is a reward to
    /// come.
    /// </summary>
    private static Source NextLevel => Bind(nameof(VorlDemoContext.NextLevelUnlock));

    /// <summary>
    /// A popup needs two conditions to show: ShowUIBlocker for the whole stack and its own flag,
    /// ShowSavePopup or ShowPrivacyPolicy.
    /// </summary>
    public static ViewObject Build() => new ViewObject("DemoScreen").Fill().Holding(
        Page(
            TopBar(),
            Scroll(
                SectionHeading("DemoFactoriesHeading"),
                List(nameof(VorlDemoContext.Factories), FactoryRow),
                SectionHeading("DemoItemsHeading"),
                List(nameof(VorlDemoContext.PremiumItems), ItemCard),
                SectionHeading("DemoBoostsHeading"),
                Boosts(),
                SectionHeading("DemoRewardsHeading"),
                LevelReward(),
                SectionHeading("DemoShopHeading"),
                Shop()).Named("DemoScroll"),
            BottomBar()),
        Stack(DemoPopups.SavePopup(), DemoPopups.PrivacyPage()).Named("DemoPopups").Fill().VisibleWhen(nameof(VorlDemoContext.ShowUIBlocker)));

    /// <summary>
    /// The premium well has a fixed width of 200 and the money well is flexible, so a long sum gets
    /// the space that is left.
    /// </summary>
    private static ViewObject TopBar() => Panel(
            Row(
                Well(Icon("Demo-Money", 48), Number(Money.Smooth().Money()).Named("Money").FontSize(34), Spacer()).Flexible(),
                Well(Icon("Demo-Premium", 44), Number(Bind(nameof(VorlDemoContext.PremiumCurrency)).Smooth().Amount()).Named("Premium")).Width(200),
                IconButton("Demo-Options", nameof(VorlDemoContext.OnOptions), 62).Named("DemoOptions"))
            .Spacing(12))
        .Named("TopBar").Padding(new Edges(18, 18, 16, 20)).Rounded(0);

    private static ViewObject BottomBar() => Panel(
            Row(
                Button("DemoTimeWarp", nameof(VorlDemoContext.OnTimeWarp), "Demo-TimeWarp").Blue(),
                Button("DemoSaveMenu", nameof(VorlDemoContext.OnSavePopup), "Kit-Cloud"),
                Button("DemoPrivacy", nameof(VorlDemoContext.OnPrivacyPolicy)).Blue()))
        .Named("BottomBar").Padding(new Edges(18, 18, 16, 20)).Rounded(0);

    /// <summary>
    /// List uses this for its entries, so the names here are looked up on a FactoryContext. Its
    /// Name is a phrase key such as "DemoFactory1", which Phrase turns into text. The button
    /// follows CanUpgrade, yet the model checks the price again on a click.
    /// </summary>
    private static ViewObject FactoryRow() => Card(Row(
            Tile("Demo-Factory", 96),
            Column(
                Heading(Bind(nameof(FactoryContext.Name)).Phrase()).AlignLeft().OneLine(),
                Quiet("DemoFactoryLevel", Bind(nameof(FactoryContext.UpgradeLevel)), Bind(nameof(FactoryContext.FactoryRevenue)).Money()).AlignLeft(),
                Caption(Bind(nameof(FactoryContext.ClickText))).Named("ClickText").Tint(Palette.GreenInk).AlignLeft())
                .Spacing(2).Flexible(),
            TwoLineButton("DemoUpgrade", Bind(nameof(FactoryContext.UpgradePrice)).Money(), nameof(FactoryContext.OnUpgrade))
                .EnabledWhen(nameof(FactoryContext.CanUpgrade)).Width(210))
        .Spacing(16)).Named("Factory");

    /// <summary>
    /// The item's name selects its picture and texts: "RandomLoot" needs the picture
    /// "Demo-RandomLoot" and the phrases "DemoItemRandomLoot" and "DemoItemRandomLootText". A new
    /// item must bring all three under this pattern.
    /// </summary>
    private static ViewObject ItemCard()
    {
        // This changes the tint and does not disable the buttons, because a click without enough
        // currency still has a use: ItemContext then calls OpenShop.
        var enough = Bind(nameof(ItemContext.EnoughPremium));
        var name = Bind(nameof(ItemContext.ItemName));
        // Use-three is hidden for items with random results, matching OnUseItemX3, which returns
        // at once for them.
        return Card(
                Row(
                    Tile(name.Format("Demo-{0}"), 88),
                    Column(
                        Heading(name.Format("DemoItem{0}").Phrase()).AlignLeft().OneLine(),
                        Quiet(name.Format("DemoItem{0}Text").Phrase()).AlignLeft(),
                        Caption("DemoItemOwned", Bind(nameof(ItemContext.ItemCount))).AlignLeft())
                        .Spacing(2).Flexible(),
                    Pill(Icon("Demo-Premium", 30), Number(Bind(nameof(ItemContext.PremiumPrice))).FontSize(26)).Named("Price"))
                    .Spacing(16),
                Row(
                    ItemButton("DemoBuy", nameof(ItemContext.OnBuyItem)).Tint(enough.Choose(Palette.Blue, Palette.Grey)),
                    ItemButton("DemoBuyThree", nameof(ItemContext.OnBuyItemX3)).Tint(enough.Choose(Palette.Blue, Palette.Grey)),
                    ItemButton("DemoUse", nameof(ItemContext.OnUseItem)),
                    ItemButton("DemoUseThree", nameof(ItemContext.OnUseItemX3)).HiddenWhen(nameof(ItemContext.HasRandomResults))))
            .Named("Item");
    }

    private static ViewObject ItemButton(string text, string command) => Button(text, command).MinSize(120, 84);

    /// <summary>
    /// The video button needs both an available ad and a free boost. With FreeBoosts at 0 it stays
    /// disabled even when an ad is ready.
    /// </summary>
    private static ViewObject Boosts() => Card(
            BoostLine("Demo-Boost", "DemoBoostOne", nameof(VorlDemoContext.BoostRemaining)),
            BoostLine("Demo-Boost2", "DemoBoostTwo", nameof(VorlDemoContext.Boost2Remaining)),
            Divider(),
            Row(
                Column(
                    Heading("DemoFreeBoosts", FreeBoosts).AlignLeft(),
                    Quiet(Bind(nameof(VorlDemoContext.NextFreeBoost))).Named("NextFreeBoost").AlignLeft())
                    .Spacing(2).Flexible(),
                VideoButton("DemoWatchVideo", nameof(VorlDemoContext.OnVideoBoost))
                    .EnabledWhen(Bind(nameof(VorlDemoContext.IsAdAvailable)).And(FreeBoosts.IsAbove(0))).Width(250))
                .Spacing(16))
        .Named("Boosts");

    /// <summary>
    /// The property name in remaining is both the binding and the name of the number's view, so
    /// renaming BoostRemaining also renames the view that a lookup would search for.
    /// </summary>
    private static ViewObject BoostLine(string icon, string text, string remaining) => Row(
        Disc(icon, 64),
        Label(text).AlignLeft().Flexible(),
        Number(Bind(remaining)).Named(remaining).FontSize(30)).Spacing(16);

    /// <summary>
    /// The two cards have opposite conditions on the same number, so one of them shows at a time: 3
    /// shows the reward with its button, 0 shows the closing message. Changing one condition
    /// without the other would show both cards or neither.
    /// </summary>
    private static ViewObject LevelReward() => Stack(
            Card(Row(
                Tile("Demo-Reward", 96).Gold(),
                Column(Heading("DemoLevelReward", NextLevel).AlignLeft(), Quiet("DemoLevelRewardText").AlignLeft()).Spacing(2).Flexible(),
                Button("DemoCollect", nameof(VorlDemoContext.OnProgressLevel)).Gold().Width(200))
                .Spacing(16)).VisibleWhen(NextLevel.IsAbove(0)),
            Card(EmptyState("Demo-Reward", "DemoRewardsDone")).HiddenWhen(NextLevel.IsAbove(0)))
        .Named("LevelReward");

    /// <summary>
    /// Equal shares give both products the same width, and stretching across the row gives them the
    /// same height, whatever the length of their texts.
    /// </summary>
    private static ViewObject Shop() => Row(
            Product("Demo-Tier1", "DemoTier1Title", "DemoTier1Text", nameof(VorlDemoContext.Tier1Price), nameof(VorlDemoContext.OnIAPTier1)),
            Product("Demo-Tier2", "DemoTier2Title", "DemoTier2Text", nameof(VorlDemoContext.Tier2Price), nameof(VorlDemoContext.OnIAPTier2)))
        .Named("Shop").EqualShares().Configure<RowLayout>(layout => layout.StretchAcross = true);

    /// <summary>
    /// The spacer takes up the spare height and pushes the price button to the bottom, so the
    /// buttons of both cards line up. The card is named after its title key and the button after
    /// its command, for example "DemoTier1Title" and "OnIAPTier1".
    /// </summary>
    private static ViewObject Product(string icon, string title, string text, string price, string command) => Card(
            Disc(icon, 110),
            Heading(title).OneLine(),
            Quiet(text),
            Spacer(),
            Button(Bind(price), command).Named(command))
        .Named(title).Flexible();
}
