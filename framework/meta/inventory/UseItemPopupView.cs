/*
 * Lays out the popup as a tree bound by property name to UseItemPopupContext, with EventRunning
 * picking the button row. While it is true the player picks a street; otherwise the use button
 * answers through OnConfirmNormal, so the callback hears false.
 */
namespace Vorl;

/// <summary>The item on rays, the question, and one button for each street while an event runs.</summary>
public sealed class UseItemPopupView : Kit
{
    /// <summary>
    /// Both button rows test this binding, one with VisibleWhen and one with HiddenWhen, so they
    /// swap together.
    /// </summary>
    private static Source EventRunning => Bind(nameof(UseItemPopupContext.EventRunning));

    public static ViewObject Build() => Dialog(Bind(nameof(UseItemPopupContext.Title)).Phrase(), nameof(UseItemPopupContext.OnAbort),
        PictureOnRays(Bind(nameof(UseItemPopupContext.Icon)), 240),
        Label(Bind(nameof(UseItemPopupContext.Text))),
        Quiet("UseItemChooseStreet").VisibleWhen(EventRunning),
        Row(Button("UseItemMainStreet", nameof(UseItemPopupContext.OnConfirmNormal)),
            Button("UseItemEventStreet", nameof(UseItemPopupContext.OnConfirmEvent)).Blue()).VisibleWhen(EventRunning),
        Row(Button("Cancel", nameof(UseItemPopupContext.OnAbort)).Red(),
            Button("UseItemUse", nameof(UseItemPopupContext.OnConfirmNormal))).HiddenWhen(EventRunning));
}
