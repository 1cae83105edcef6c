using System.Collections;

namespace Vorl;

// The player's data and account: saving, purchases, the player-network id, sign-in and the hard reset.
public sealed partial class OptionsContext
{
    public void RestorePurchases() => VorlMain.Instance.PlatformManager.RestorePurchases();

    public void CloudSave()
    {
        ToggleLoadingscreen();
        VorlMain.Instance.DataManager.SaveToCloud((localSaved, remoteSaved) =>
        {
            Log.Info($"Local Saved: {localSaved} - Cloud Saved: {remoteSaved}");
            popupManager.OpenPopup(SharedPopups.CloudSaveResult, new CloudSaveResultContext(remoteSaved, localSaved, popupManager));
            ToggleLoadingscreen();
        });
    }

    public void ToggleLoadingscreen() => parentContext.IsLoading = !parentContext.IsLoading;

    public void OnCopyVexaHubID()
    {
        var id = Device.Preferences.GetString(VexaHubUserIdKey);
        if (string.IsNullOrEmpty(id)) return;

        Device.System.Clipboard = id;
        popupManager.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popupManager, "Clipboard", "VexaHubIdClipboard"));
    }

    public void OnOpenTuvoAccounts()
    {
        parentContext.OpenTuvo();
        parentContext.Tuvo?.OpenAuth();
        OnCloseOptions();
    }

    /// <summary>Signs the first provider in or out, and shows the screen anew with its new state.</summary>
    public void TestSignInOut()
    {
        if (AuthProviders.Count > 0)
        {
            var provider = AuthProviders[0];
            if (provider.SignedIn) provider.OnSignOut();
            else provider.OnSignIn();
        }

        popupManager.ClosePopup(Options);
        popupManager.OpenPopup(Options);
    }

    public void OnCloseOptions() => popupManager.ClosePopup(Options);

    public void OpenHardResetPopup() => popupManager.OpenPopup(HardResetPopup);

    public void CloseHardResetPopup() => popupManager.ClosePopup(HardResetPopup);

    /// <summary>
    /// A new game user with a new game: the facade drops all local data and the app root starts the new game at once. The
    /// wait outlives this view model; once the backend has named the new user, the new game is saved under it.
    /// </summary>
    public void HardReset()
    {
        var platform = VorlMain.Instance.PlatformManager;
        platform.ForceNewUser("", "");
        popupManager.CloseAllPopups();
        platform.StartRoutine(SaveOnceRegistered(platform));
    }

    private static IEnumerator SaveOnceRegistered(PlatformManager platform)
    {
        while (platform.UserId == "") yield return null;

        Log.Info($"New game user {platform.UserId}");
        VorlMain.Instance.DataManager.SyncLocalSave();
    }
}
