/*
 * Builds the offerwall's views and binds them by property name to OfferwallBoard, and each card to
 * its OfferRow. Show puts them on top, adds the desk to the root and returns that root, which
 * OfferwallStandIn keeps to know whether the sheet is open and to destroy it.
 */
namespace Vorl.StandIns;

/// <summary>Where the offer provider's offerwall would open: a few pretend offers, each paid once.</summary>
internal sealed class OfferwallSheet : Kit
{
    public static ViewObject Show(OfferwallDesk desk)
    {
        // The list has no visibility condition, since it stays empty until a fetch succeeds; the
        // spinner and the failure each follow their own flag, which the desk sets together.
        var sheet = Sheet("OfferwallTitle", nameof(OfferwallBoard.OnClose),
            Scroll(
                Inset(Label("OfferwallStandInNote")),
                Column(Spinner(), Quiet("Loading")).Named("Loading").VisibleWhen(Bind(nameof(OfferwallBoard.IsLoading))),
                Column(Quiet("OfferwallFailed"), Button("OfferwallRetry", nameof(OfferwallBoard.OnRetry)).Blue()).Named("Failed")
                    .VisibleWhen(Bind(nameof(OfferwallBoard.HasFailed))),
                List(nameof(OfferwallBoard.Offers), OfferCard).Spacing(20)));
        var root = ShowOnTop(sheet.Named(nameof(OfferwallSheet)).Showing(desk.Board), SystemSheet.SortingOrder);
        root.Add(desk);
        // Gets the same handler as the sheet's close button, so both ways end in
        // OfferwallStandIn.Close.
        KeyboardHold.AddTo(root, desk.Board.OnClose);
        return root;
    }

    /// <summary>
    /// The button and the done mark test opposite values of IsDone, so one takes the other's place;
    /// IsBusy only disables the button while a report runs.
    /// </summary>
    private static ViewObject OfferCard() => Card(
            Row(Tile(Bind(nameof(OfferRow.Sprite))),
                    Column(Heading(Phrase(Bind(nameof(OfferRow.Title)))).AlignLeft(), Label(Phrase(Bind(nameof(OfferRow.Text)))).AlignLeft()).Spacing(4).Flexible())
                .Spacing(20),
            Row(Pill(Icon("StandIn-Reward", 34), Number("OfferwallReward", Bind(nameof(OfferRow.Rewards))).OnDark()),
                Spacer(),
                Button("OfferwallComplete", nameof(OfferRow.OnComplete)).VisibleWhen(Bind(nameof(OfferRow.IsDone)).Not())
                    .EnabledWhen(Bind(nameof(OfferRow.IsBusy)).Not()),
                Row(Icon("StandIn-Done", 40), Heading("OfferwallDone")).Named("Done").VisibleWhen(Bind(nameof(OfferRow.IsDone))))
                .MinSize(0, 94))
        .Named("OfferCard").Align(Anchor.Left);
}
