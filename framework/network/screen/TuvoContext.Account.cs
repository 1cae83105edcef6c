using System.Net;

namespace Vorl;

// The screen itself, and what concerns the account as a whole: its deletion, a new game and a mail to support.
public sealed partial class TuvoContext
{
    private const string DeletionWordKey = "TuvoAccountDeleteConfirmation";
    private const string SocialLinksEntry = "tuvo";
    private const string MailSeparator = "\n------------------------------------------------\n";

    /// <summary>
    /// The screen's own manager while the screen shows. An answer that arrives once the screen has closed shows on the
    /// app's, where the player sees it now, rather than waiting unseen for the screen's next opening.
    /// </summary>
    internal PopupManager Dialogs => IsShown ? PopupManager! : VorlMain.Instance.PopupManager;

    /// <summary>The screen's view, which holds its own manager, is on screen.</summary>
    internal bool IsShown => PopupManager is { ViewObject.ActiveInHierarchy: true };

    /// <summary>The popup's definition brings the view model that it shows.</summary>
    public void OpenTuvo() => VorlMain.Instance.PopupManager.OpenPopup(TuvoPopup);

    public void CloseTuvo() => VorlMain.Instance.PopupManager.ClosePopup(TuvoPopup);

    public void CloseAllPopups() => PopupManager?.CloseAllPopups();

    public void OnOpenDeleteTuvoUser() => Dialogs.OpenPopup(AccountDeletionPopup, this);

    /// <summary>The dialog offers it only once the word is typed. Without an account no answer comes.</summary>
    public void OnDeleteTuvoUser() => Network?.DeleteTuvoAccount(OnAccountDeleted);

    /// <summary>Asks first; a new game drops the local one and the game user it belongs to.</summary>
    public void OnNewSavegame()
    {
        var dialogs = Dialogs;
        dialogs.OpenPopup(SharedPopups.GenericConfirm, new GenericConfirmPopupContext(dialogs, "TuvoNewSaveTitle", "TuvoNewSaveText", StartNewSavegame));
    }

    /// <summary>Opens a mail to support that names the account, so that support can find it.</summary>
    public void SendEmailToSupport(string? subjectText, string? bodyText, string? email)
    {
        var body = (bodyText ?? "").Replace("<br>", "\n", StringComparison.Ordinal) + MailSeparator + "TuvoUserId: " + TuvoUser?.id + "\n";
        SupportMail.Open(email, EscapeForAddress(body), EscapeForAddress(subjectText ?? ""));
    }

    /// <summary>A blank becomes "%20", since mail programs read a "+" as it stands.</summary>
    internal static string EscapeForAddress(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private void OnAccountDeleted(bool success)
    {
        var dialogs = Dialogs;
        if (!success)
        {
            dialogs.OpenPopup(SharedPopups.Generic, new GenericPopupContext(dialogs, "TuvoError", "EmailErrorUnhandled"));
            return;
        }

        dialogs.ClosePopup(AccountDeletionPopup);
        dialogs.OpenPopup(SharedPopups.Generic, new GenericPopupContext(dialogs, "TuvoAccountDeletionConfirmedTitle", "TuvoAccountDeletionConfirmedText")
        {
            WhenClosed = QuitAfterDeletion,
        });
    }

    /// <summary>Nothing of the account is left to play on, however the message is closed.</summary>
    private static void QuitAfterDeletion() => App.Current.Quit();

    private void StartNewSavegame(bool confirmed)
    {
        if (!confirmed) return;

        CloseTuvo();
        Platform?.ForceNewUser(null, null);
    }
}
