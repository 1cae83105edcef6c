namespace Zumbra;

// The shop and inventory layers, of which at most one is shown, and the premium-currency box.
public sealed partial class GameContext
{
    public const string IapBoxPopup = IAPBoxContext.PopupName;

    public void ToggleShop()
    {
        if (ShopDisplayed) CloseAllLayers();
        else SwitchToShop();
    }

    public void SwitchToShop()
    {
        if (Shop is not { } shop) return;

        ShopDisplayed = true;
        InventoryDisplayed = false;

        // The minute's check may not have come since the start: the shop opens with the offers that run now.
        shop.CheckForSpecialOffer();
        shop.OnShopOpened();
        PopupManager.CloseAllPopups();
        shop.IapBox?.UpdatePrices();
        shop.rebuildLayout();
    }

    public void ToggleInventory()
    {
        if (InventoryDisplayed) CloseAllLayers();
        else SwitchToInventory();
    }

    public void SwitchToInventory()
    {
        if (Inventory is not { } inventory) return;

        ShopDisplayed = false;
        InventoryDisplayed = true;
        inventory.newOpened = true;
        PopupManager.CloseAllPopups();
    }

    public void CloseAllLayers()
    {
        InventoryDisplayed = false;
        ShopDisplayed = false;
    }

    /// <summary>Opens the premium-currency box, which offers at least the amount that is missing.</summary>
    public void ToggleShopWithAmount(double neededAmount)
    {
        if (Popups!.IapBox is { } box) box.NeededAmount = neededAmount;
        else Popups.IapBox = new IAPBoxContext(this, Definitions.RESOURCE_VALUES, neededAmount);

        if (Popups.IapBox is not { } shown) return;

        // The box shows the sale that runs now, which the minute's check may not have found yet.
        Shop?.CheckForSpecialOffer();
        shown.UpdatePrices();
        PopupManager.OpenPopup(IapBoxPopup);
    }
}
