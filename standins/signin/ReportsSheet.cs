/*
 * Builds the sheet for a ReportsBoard, with its note, a card for each row and a picture and text
 * for an empty list. The board's OnClose serves both the sheet and KeyboardHold.
 */
namespace Vorl.StandIns;

/// <summary>Where a platform would show its own achievements or leaderboards: what the game has reported to it.</summary>
internal sealed class ReportsSheet : Kit
{
    public static ViewObject Show(ReportsBoard board)
    {
        var sheet = Sheet(board.Title, nameof(ReportsBoard.OnClose),
            Scroll(
                Inset(Label(board.Note)),
                List(nameof(ReportsBoard.Rows), ReportCard, EmptyState(board.Picture, board.Empty))));
        var root = ShowOnTop(sheet.Named(board.Name).Showing(board), SystemSheet.SortingOrder);
        KeyboardHold.AddTo(root, board.OnClose);
        return root;
    }

    /// <summary>
    /// Takes no row: the bindings name ReportRow properties, so List can use the method as its
    /// template.
    /// </summary>
    private static ViewObject ReportCard() => Card(
            Row(Tile(Bind(nameof(ReportRow.Picture)), 88),
                Column(Heading(Bind(nameof(ReportRow.Id))).AlignLeft().OneLine(), Quiet(Phrase(Bind(nameof(ReportRow.Kind)))).AlignLeft()).Spacing(2).Flexible(),
                BigNumber(Bind(nameof(ReportRow.Value))).Named("Value"))
            .Spacing(20))
        .Named("Report").Align(Anchor.Left);
}
