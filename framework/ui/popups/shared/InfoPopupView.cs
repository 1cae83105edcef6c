/*
 * Binds header and text without Phrase, as SetInfo has already translated both; the button closes
 * the popup by name.
 */
namespace Vorl;

/// <summary>A notice from the app itself.</summary>
public sealed class InfoPopupView : Kit
{
    public static ViewObject Build() => Dialog(Bind(nameof(InfoPopupContext.Header)),
        PictureOnRays("Kit-Notice", 220),
        Label(Bind(nameof(InfoPopupContext.Text))),
        Button("Ok", nameof(InfoPopupContext.ClosePopup)));
}
