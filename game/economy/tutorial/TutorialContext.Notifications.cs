namespace Zumbra;

// Once the tutorial is over, the game asks whether it may send reminders.
public sealed partial class TutorialContext
{
    private const string PermissionTitle = "NotificationPermissionTitle";
    private const string PermissionText = "NotificationPermissionDescriptionAndroid";

    private void AskForNotificationPermission()
    {
        var pastTheTutorial = Save.TutorialStep >= Finished || parentContext.ActiveStreet is { StreetIndex: >= 1 };
        if (!pastTheTutorial || !TuvoNotificationManager.PermissionRequired()) return;
        if (!VorlMain.Instance.IsReadyForSave || !parentContext.PopupManager.IsStackEmpty()) return;

        // Counts the request for this run at once, so that the question is asked once.
        TuvoNotificationManager.RequestPermission(false);
        if (parentContext.Popups is not { } popups) return;

        popups.GenericConfirm = new GenericConfirmPopupContext(parentContext.PopupManager, PermissionTitle, PermissionText, OnPermissionAnswered);
        popups.ShowGenericConfirmPopup();
    }

    private void OnPermissionAnswered(bool confirmed)
    {
        Log.Info("confirmed " + confirmed);
        TuvoNotificationManager.RequestPermission(confirmed);
        parentContext.PopupManager.ClosePopup(SharedPopups.GenericConfirm);
    }
}
