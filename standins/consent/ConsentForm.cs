namespace Vorl.StandIns;

/// <summary>The question about tailored adverts. Neither answer is made to look better than the other.</summary>
internal sealed class ConsentForm : Kit
{
    /// <param name="current">Once there is an answer, the form names it and can be closed without changing it, also by Esc.</param>
    public static ViewObject Show(ConsentChoice current, Action<ConsentChoice> answer)
    {
        var isAnswered = current != ConsentChoice.Unanswered;
        Action keep = isAnswered ? () => answer(current) : () => { };
        var dialog = Dialog("ConsentTitle", isAnswered ? Do(keep) : null,
            Picture("StandIn-Privacy", 140),
            Heading("ConsentQuestion"),
            Label("ConsentText"),
            Inset(Label("ConsentStandInNote")),
            Quiet(isAnswered ? $"ConsentCurrently{current}" : "ConsentChangeLater"),
            Row(Button("ConsentDecline", () => answer(ConsentChoice.Declined)).Blue(),
                Button("ConsentAllow", () => answer(ConsentChoice.Allowed)).Blue()));
        var form = ShowOnTop(dialog.Named(nameof(ConsentForm)), SystemSheet.SortingOrder);
        KeyboardHold.AddTo(form, keep);
        return form;
    }
}
