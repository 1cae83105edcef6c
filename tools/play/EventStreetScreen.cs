namespace Zumbra.Tools;

/// <summary>
/// The event street's new customers, welcomed on the game's own screen: the street is shown, the button of its popup is
/// pressed, and the player stays while the count runs up. The street's view then notes each tier that the count wins.
/// </summary>
internal sealed class EventStreetScreen(GameContext screen)
{
    /// <summary>The player stays on the event street until its customers have arrived on the screen.</summary>
    public bool IsBusy => Street is { } street && (StreetScreen.HasNewCustomers(screen.Model.SaveData.Streets[street.StreetIndex])
        || street.NewCustomerPanelDisplayed || street.CustomerAnimationRunning);

    private StreetContext? Street => screen.Streets.Count > 1 ? screen.Streets[^1] : null;

    /// <summary>One step of the welcome: to the street, then its popup's button once the popup shows.</summary>
    public void Welcome()
    {
        if (Street is not { } street) return;

        if (screen.ActiveStreet != street) screen.changeStreet(screen.Streets.Count - 1);
        else if (street.NewCustomerPanelDisplayed && screen.Popups?.NewCustomers is { } popup) popup.ClosePopup();
    }
}
