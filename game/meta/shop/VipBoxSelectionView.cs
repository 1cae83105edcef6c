namespace Zumbra;

/// <summary>The popup "VipBoxSelection": one card for each event's pack; the one tapped last is chosen by the button.</summary>
public sealed class VipBoxSelectionView : Kit
{
    public static ViewObject Build() => Dialog("VipBoxSelectionTitle", nameof(VipBoxSelectionContext.CloseBoxSelection),
            Label("VipBoxSelectionText"),
            GridList(3, nameof(VipBoxSelectionContext.Pods), Pod).Spacing(12).Named("Pods"),
            Button("VipBoxSelectionChoose", nameof(VipBoxSelectionContext.ExecuteSelection)).EnabledWhen(Bind(nameof(VipBoxSelectionContext.AnySelected))))
        .Named("VipBoxSelectionView").With(new ShowSounds());

    /// <summary>A pack on a card, ringed in gold and ticked while it is the one tapped.</summary>
    private static ViewObject Pod()
    {
        var selected = Bind(nameof(VipBoxEntryContext.IsSelected));
        return Stack(
                Card(
                        Picture(Bind(nameof(VipBoxEntryContext.PodIcon)), 120, 150),
                        Heading(Phrase(Bind(nameof(VipBoxEntryContext.PodName)))).FontSize(24))
                    .Spacing(6).Width(176).Tint(selected.Choose(Palette.Gold.Lighter(0.65f), Palette.White)),
                Disc("Kit-Check", 48).Tint(Palette.Gold).At(Anchor.TopRight, -4, -4).VisibleWhen(selected))
            .Clickable(nameof(VipBoxEntryContext.SelectPod)).Named("Pod");
    }
}
