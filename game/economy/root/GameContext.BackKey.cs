namespace Zumbra;

// The back key: it closes what is open, and quits on a second press within two seconds.
public sealed partial class GameContext
{
    private float waitForQuitTime;

    private void handleBackButton()
    {
        if (Input.WasPressed(Key.Escape)) OnBackKey();

        // Frame time, not the running step: a long step must not eat the player's two seconds.
        if (waitForQuitTime > 0) waitForQuitTime -= Time.Delta;
        else WaitForQuit = false;
    }

    /// <summary>
    /// What is drawn on top decides: a pack's reveal lies above the popups, and leaving it keeps all that the pack gave;
    /// then a store's unlock panel. Closing the popups closes the dialogs of a screen among them, and each popup does what
    /// its closing promised.
    /// </summary>
    private void OnBackKey()
    {
        if (Popups?.ProductPackDisplayed == true) Popups.HideProductPack();
        else if (Popups?.UnlockShopPopupDisplayed == true) Popups.HideUnlockShopPopup();
        else if (!PopupManager.IsStackEmpty())
        {
            // The new customers must be confirmed by their button, also over a dialog opened after them.
            if (PopupManager.ShownOnTop() != GamePopups.NewCustomers) PopupManager.CloseAllPopups();
        }
        else if (ShopDisplayed || InventoryDisplayed) CloseAllLayers();
        else if (WaitForQuit) Quit();
        else
        {
            WaitForQuit = true;
            waitForQuitTime = WAIT_FOR_QUIT_TIME;
        }
    }

    private static void Quit()
    {
        Data.SyncLocalSave();
        App.Current.Quit();
    }
}
