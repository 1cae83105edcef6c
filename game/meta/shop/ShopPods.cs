/*
 * Shows the VIP pod area in one of its states, driven by two flags of VipBoxSelectionContext. A
 * chosen pod reuses the card of ShopPackCard, bound to SelectedPod, with the time until the next
 * choice below it.
 */
namespace Zumbra;

/// <summary>The VIP pods in the shop: the chosen pod's pack, the way to choose one, or the rank that they wait for.</summary>
public sealed class ShopPods : Kit
{
    public static ViewObject Build()
    {
        // False shows the locked card with its link to the VIP page; true removes it and lets the
        // card for choosing appear while no pod is selected.
        var reached = Bind(nameof(VipBoxSelectionContext.VipReached));
        // Governs the pack card and the time pill together, and its negation the card for
        // choosing, so those two cards exclude each other.
        var chosen = Bind(nameof(VipBoxSelectionContext.PodSelected));
        return Column(
                ShopPackCard.Build().Within(nameof(VipBoxSelectionContext.SelectedPod)).VisibleWhen(chosen),
                Pill(Icon(CalendarPage.Art, 30), Caption("ShopVipPodsNext", Bind(nameof(VipBoxSelectionContext.TimeUntilChange)))).Named("NextChoice").VisibleWhen(chosen),
                Card(Row(
                            Picture("Packs-VipBox", 110),
                            Column(Heading("ShopVipPodsTitle").AlignLeft(), Quiet("ShopVipPodsText").AlignLeft()).Spacing(2).Flexible(),
                            Button("ShopVipPodsChoose", nameof(VipBoxSelectionContext.OpenBoxSelection)).Gold().Small())
                        .Spacing(14))
                    .Named("ChoosePod").VisibleWhen(reached.And(chosen.Not())),
                Card(Row(
                            Stack(Picture("Packs-VipBox", 110).Opacity(0.45), Icon("Kit-Lock", 52)),
                            Column(Quiet("ShopVipPodsLocked").AlignLeft(), Link("ShopVipPage", nameof(VipBoxSelectionContext.OpenTuvoVip))).Spacing(4).Flexible())
                        .Spacing(14))
                    .Named("PodsLocked").Tint(Palette.Sand).HiddenWhen(reached))
            .Spacing(10).Align(Anchor.Center);
    }
}
