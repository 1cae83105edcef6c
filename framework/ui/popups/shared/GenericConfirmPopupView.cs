/*
 * Binds title and text as they are, since the context has already translated them; the dialog's
 * own close action, unlike No, never calls the answer callback.
 */
namespace Vorl;

/// <summary>A question to be answered with yes or no.</summary>
public sealed class GenericConfirmPopupView : Kit
{
    public static ViewObject Build() => Dialog(Bind(nameof(GenericConfirmPopupContext.Title)), nameof(GenericConfirmPopupContext.OnClose),
        PictureOnRays("Kit-Question", 220),
        Label(Bind(nameof(GenericConfirmPopupContext.Text))),
        Row(Button("No", nameof(GenericConfirmPopupContext.OnAbort)).Blue(),
            Button("Yes", nameof(GenericConfirmPopupContext.OnConfirm))));
}
