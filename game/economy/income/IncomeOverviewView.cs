namespace Zumbra;

/// <summary>
/// Where the street's income comes from: the total on top, then each need with the stores that serve it, what each earns
/// before and after its level, and the multipliers that act on the street's currency.
/// </summary>
public sealed class IncomeOverviewView : Kit
{
    public static ViewObject Build() => Dialog("IncomeOverviewTitle", nameof(MultiplierOverviewContext.OnClose),
            Column(
                    Quiet("IncomeOverviewTotal"),
                    BigNumber("IncomePerSecondFormat", Bind(nameof(MultiplierOverviewContext.NeedTotalIncome)).ShortMoney()).Named("TotalIncome"),
                    Pill("IncomeOverviewEventStreet").Named("EventStreet").VisibleWhen(Bind(nameof(MultiplierOverviewContext.IsEventStreet))))
                .Spacing(0),
            List(nameof(MultiplierOverviewContext.NeedList), NeedSection).Spacing(14),
            SectionHeading("IncomeOverviewMultipliers"),
            Inset(
                List(nameof(MultiplierOverviewContext.BonusList), BonusRow, Quiet("IncomeOverviewNoMultipliers")),
                Divider(),
                Line("IncomeOverviewBase", Bind(nameof(MultiplierOverviewContext.NeedBaseIncome))),
                Line("IncomeOverviewWithMultipliers", Bind(nameof(MultiplierOverviewContext.NeedTotalIncome)))),
            Button("Ok", nameof(MultiplierOverviewContext.OnClose)))
        .Named("IncomeOverview").With(new NearestHolderUpdater());

    /// <summary>One need in its own colour: what its stores earn, and its achievements' multiplier.</summary>
    private static ViewObject NeedSection() => Card(
            Row(Icon(Bind(nameof(MultiplierOverviewNeedContext.Name)).Select<string, string>(NeedIcon), 48),
                    Heading(Phrase(Bind(nameof(MultiplierOverviewNeedContext.Name)))).OneLine().OnDark().AlignLeft().Flexible(),
                    Number("IncomePerSecondFormat", Bind(nameof(MultiplierOverviewNeedContext.Income)).ShortMoney()).OnDark())
                .Named("NeedHead").Padding(16, 6).Background(Bind(nameof(MultiplierOverviewNeedContext.HeadColor)).Select<Color, Color>(HeadColor), 20),
            List(nameof(MultiplierOverviewNeedContext.StoreList), StoreRow, Quiet("IncomeOverviewNoStores")),
            List(nameof(MultiplierOverviewNeedContext.BonusList), BonusRow).Spacing(4))
        .Named("NeedSection").Align(Anchor.Top);

    /// <summary>A store: its products' income, times its level's multiplier, makes what it earns.</summary>
    private static ViewObject StoreRow() => Row(
            Label(Phrase(Bind(nameof(MultiplierOverviewStoreContext.StoreName)))).OneLine().AlignLeft().Flexible(),
            Quiet("IncomePerSecondFormat", Bind(nameof(MultiplierOverviewStoreContext.BaseIncome)).ShortMoney()).OneLine(),
            Caption(Factor(Bind(PathOf(nameof(MultiplierOverviewStoreContext.BonusList), "0", nameof(MultiplierOverviewBonusContext.Amount)))))
                .Tint(Palette.GoldInk),
            Number("IncomePerSecondFormat", Bind(nameof(MultiplierOverviewStoreContext.TotalIncome)).ShortMoney()).FontSize(28))
        .Named("StoreRow").Spacing(12).MinSize(0, 48);

    private static ViewObject BonusRow() => Row(
            Label(Bind(nameof(MultiplierOverviewBonusContext.Name)).Format("IncomeBonus{0}").Phrase()).OneLine().AlignLeft().Flexible(),
            Number(Factor(Bind(nameof(MultiplierOverviewBonusContext.Amount)))).Tint(Palette.GoldInk))
        .Named("BonusRow").MinSize(0, 44);

    private static ViewObject Line(string text, Source perSecond) => Row(
            Label(text).Bold().AlignLeft().Flexible(),
            Number("IncomePerSecondFormat", perSecond.ShortMoney()))
        .MinSize(0, 48);

    /// <summary>A multiplier with its decimals in the language's own way, such as "×1,25".</summary>
    private static Source Factor(Source multiplier) => multiplier.ShortAmount().Format("×{0}");

    private static string NeedIcon(string? need) => need is null ? "" : Definitions.RESOURCE_VALUES.GetValueOrDefault(need)?.Icon ?? "";

    /// <summary>The need's colour, darkened so that white can be read on it.</summary>
    private static Color HeadColor(Color need) => need.A == 0 ? Palette.Violet : need.Darker(0.18f);
}
