namespace Vorl;

/// <summary>The dialog "TuvoAccountDeletion": what goes with the account, and the word that the player types to delete it.</summary>
public sealed class TuvoAccountDeletionView : Kit
{
    public static ViewObject Build()
    {
        var canDelete = Bind(nameof(TuvoContext.CanDelete));
        return Dialog("TuvoAccountDeletionTitle", nameof(TuvoContext.CloseAllPopups),
            PictureOnRays("Tuvo-Warning", 200),
            Label("TuvoAccountDeletionText"),
            Label("TuvoAccountDeletionTypeWord", Phrase("TuvoAccountDeleteConfirmation")).Bold(),
            TextField(nameof(TuvoContext.DeletionConfirmation), "TuvoAccountDeletionPlaceholder"),
            Row(Button("Cancel", nameof(TuvoContext.CloseAllPopups)).Blue(),
                Button("TuvoAccountDeleteButton", nameof(TuvoContext.OnDeleteTuvoUser)).Tint(canDelete.Choose(Palette.Red, Palette.Grey)).EnabledWhen(canDelete)));
    }
}
