namespace Vorl;

/// <summary>The dialogs that the network screen opens on its own popup manager, over the screen.</summary>
public static class TuvoPopups
{
    public static PopupDefinition[] Define() =>
    [
        new(TuvoContext.AccountDeletionPopup, TuvoAccountDeletionView.Build),
        .. TuvoEmailView.Popups(),
        .. TuvoVipView.Popups(),
        new(SharedPopups.GenericConfirm, GenericConfirmPopupView.Build, PopupLayer.Prompt),
        new(SharedPopups.Generic, GenericPopupView.Build, PopupLayer.Prompt),
    ];
}
