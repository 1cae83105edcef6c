namespace Vorl;

/// <summary>The cloud saves of the account: the one played here can be saved now, the others taken over or unlinked.</summary>
public sealed class TuvoSavesView : Kit
{
    private static readonly string Saves = PathOf(nameof(TuvoContext.SaveGames), nameof(TuvoSavesContext.Saves));

    public static ViewObject Build() => List(Saves, SaveRow, Empty()).Named("SaveGames");

    private static ViewObject Empty() =>
        EmptyState("Tuvo-Cloud", Bind(nameof(TuvoContext.SaveGames)).IsSet().Choose("TuvoSavesEmpty", "TuvoSavesNoAccount")).Named("NoSaves");

    private static ViewObject SaveRow()
    {
        var isCurrent = Bind(nameof(TuvoSaveContext.IsCurrentSavegame));
        var title = Column(
                Heading("TuvoSaveTime", Bind(nameof(TuvoSaveContext.SavedAt)).Date("g")).AlignLeft(),
                Pill("TuvoSaveCurrent").Named("CurrentSave").VisibleWhen(isCurrent))
            .Spacing(4).Align(Anchor.Left).Flexible();
        return Card(
                Row(Tile(isCurrent.Choose("Tuvo-Device", "Tuvo-Cloud"), 88).Tint(isCurrent.Choose(Palette.Gold, Palette.Sky)), title).Spacing(16),
                List(nameof(TuvoSaveContext.Meta), MetaLine).Spacing(4),
                Row(Button("TuvoSaveNow", nameof(TuvoSaveContext.OnSave), "Tuvo-Save").Blue().Small()).VisibleWhen(isCurrent),
                Row(Button("TuvoSaveLoad", nameof(TuvoSaveContext.OnLoad), "Tuvo-Load").Small(),
                    Button("TuvoSaveUnlink", nameof(TuvoSaveContext.OnDelete), "Tuvo-Unlink").Red().Small()).HiddenWhen(isCurrent))
            .Named("SaveRow").Spacing(12).Align(Anchor.Left);
    }

    /// <summary>The labels that the game wrote when it was saved, in the language of this screen where they are the game's own words.</summary>
    private static ViewObject MetaLine() => Row(
            Quiet(Bind(nameof(TuvoSaveMetaContext.Key)).InLanguage<string>(SaveLabelText.Label)).Verbatim().AlignLeft().Flexible(),
            Label(Bind(nameof(TuvoSaveMetaContext.Value)).InLanguage<string>(SaveLabelText.Value)).Verbatim().AlignRight().Flexible(1.6f))
        .Named("SaveLabel").Spacing(12);
}
