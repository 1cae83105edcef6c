/*
 * Sends only the title through Phrase, because the context stores it as a key but formats the text
 * itself.
 */
namespace Vorl;

/// <summary>A message with one button.</summary>
public sealed class GenericPopupView : Kit
{
    public static ViewObject Build() => Dialog(Bind(nameof(GenericPopupContext.Title)).Phrase(),
        PictureOnRays("Kit-Message", 220),
        Label(Bind(nameof(GenericPopupContext.Text))),
        Button("Ok", nameof(GenericPopupContext.ClosePopup)));
}
