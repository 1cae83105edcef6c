/*
 * Ties each popup name to the view that builds it; the contexts close their popups by the same
 * constants, so the two must agree. CloudSaveResult names no layer and takes the default of
 * PopupDefinition.
 */
namespace Vorl;

/// <summary>The popups that every game needs.</summary>
public static class SharedPopups
{
    public const string Generic = "Generic";
    public const string GenericConfirm = "GenericConfirm";
    public const string Info = "Info";
    public const string CloudSaveResult = "CloudSaveResult";

    public static PopupDefinition[] Define() =>
    [
        new(Generic, GenericPopupView.Build, PopupLayer.Prompt),
        new(GenericConfirm, GenericConfirmPopupView.Build, PopupLayer.Prompt),
        new(Info, InfoPopupView.Build, PopupLayer.Prompt),
        new(CloudSaveResult, CloudSaveResultView.Build),
    ];
}
