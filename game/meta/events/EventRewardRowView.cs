namespace Zumbra;

/// <summary>
/// One reward tier in the event popups: its trophy, the customers that earn it, its items with the VIP reward last, and a
/// mark once it is earned. A VIP reward that the player's rank does not reach is dimmed and locked, and leads to the ranks.
/// </summary>
public sealed class EventRewardRowView : Kit
{
    private const float ItemSize = 72;

    public static ViewObject Build()
    {
        var earned = Bind(nameof(EventReward.CanCollect));
        var header = Row(
                Icon("UI-IconCustomers", 34),
                Heading("EventTierCustomers", Bind(nameof(EventReward.RequiredCustomers)).Amount()).FontSize(27).OneLine().AlignLeft().Flexible(),
                Pill(Icon("UI-IconOK", 28), Caption("EventTierEarned")).Gold().Named("Earned").VisibleWhen(earned))
            .Spacing(8);
        return Card(Row(
                    Picture(Bind(nameof(EventReward.TrophyImage)), 104).Named("Trophy"),
                    Column(header, RowList(nameof(EventReward.Items), Item).Spacing(8).Align(Anchor.Left)).Spacing(6).Flexible())
                .Spacing(12))
            .Named("EventTier").Tint(earned.Choose(Palette.Gold.Lighter(0.78f), Palette.White));
    }

    /// <summary>The plain item, or the VIP reward, which leads to the VIP ranks.</summary>
    private static ViewObject Item()
    {
        var vip = Bind(nameof(EventRewardItem.IsVip));
        return Stack(
                ItemFace(isVip: false).HiddenWhen(vip),
                ItemFace(isVip: true).VisibleWhen(vip).Clickable(nameof(EventRewardItem.OpenVIPOverview)))
            .Named("EventRewardItem").Snug();
    }

    private static ViewObject ItemFace(bool isVip)
    {
        var reached = Bind(nameof(EventRewardItem.VipReached));
        var tile = Stack(
                Tile(Bind(nameof(EventRewardItem.Image)), ItemSize).Tint(isVip ? Palette.Gold.Lighter(0.55f) : Palette.Sky),
                isVip ? Icon("UI-IconCrown", 34).Named("Crown").At(Anchor.TopLeft, -8, 8) : Gap(0),
                isVip ? Icon("Kit-Lock", 30).Named("VipLocked").At(Anchor.BottomRight, 6, -4).HiddenWhen(reached) : Gap(0))
            .Size(ItemSize, ItemSize);
        var amount = Caption(GameNumbers.UnderIcon(nameof(EventRewardItem.Amount), nameof(EventRewardItem.CountPhrase))).FontSize(22).Named("Amount");
        var face = Column(tile, amount).Spacing(2).Align(Anchor.Center).Named(isVip ? "VipReward" : "Item");
        return isVip ? face.Opacity(reached.Choose(1.0, 0.45)) : face;
    }
}
