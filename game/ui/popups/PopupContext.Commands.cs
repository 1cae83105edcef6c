namespace Zumbra;

// The commands that the game's buttons open popups with.
public sealed partial class PopupContext
{
    public const string DailyRewardPopup = "DailyReward";
    public const string RatingPopup = RatingContext.RatingPopup;

    /// <summary>The customers from which a street may prestige, shown when it may not yet.</summary>
    private const int PrestigeCustomers = 3500;

    public void ShowOptionsPopup()
    {
        CloseEverything();
        popupManager.OpenPopup(GamePopups.Options);
    }

    public void ShowUpgradeableProductsPopup()
    {
        CloseEverything();
        popupManager.OpenPopup(GamePopups.UpgradeableProducts);
        if (parentContext.ActiveStreet is { Stores.Count: > 0 } street) street.SelectedStore = street.Stores[0];
    }

    public void ShowStreetPrestigePopup()
    {
        CloseEverything();
        popupManager.OpenPopup(GamePopups.StreetPrestige, parentContext.ActiveStreet);
    }

    public void ShowPrestigeNotUnlocked()
    {
        CloseEverything();
        popupManager.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popupManager, "StreetPrestige", "StreetPrestigeButtonCantPrestige", PrestigeCustomers));
    }

    /// <summary>The layers stay: the prompt is asked over whatever is shown.</summary>
    public void OpenRatingPopup()
    {
        popupManager.CloseAllPopups();
        Rating?.OnOpenRatingPopup();
    }

    public void OpenAchievementOverviewPopup()
    {
        CloseEverything();
        popupManager.OpenPopup(GamePopups.AchievementOverview, new AchievementOverviewContext(parentContext));
    }

    public void OpenIncomeOverviewPopup()
    {
        CloseEverything();
        popupManager.OpenPopup(GamePopups.IncomeOverview, new MultiplierOverviewContext(parentContext));
    }

    public void ShowDailyRewardPopup() => popupManager.OpenPopup(DailyRewardPopup);

    /// <summary>The caller has put its question into <see cref="GenericConfirm"/>.</summary>
    public void ShowGenericConfirmPopup() => popupManager.OpenPopup(SharedPopups.GenericConfirm, GenericConfirm);

    /// <summary>Shows the panel of a store still to be built, from its building site; none hides it.</summary>
    public void ToggleUnlockShopPopup(StoreContext? store)
    {
        UnlockShopPopup = store;
        UnlockShopPopupDisplayed = store is not null;
    }

    public void HideUnlockShopPopup() => ToggleUnlockShopPopup(null);

    /// <summary>The panel's build button: it goes first, for what building opens belongs above the street.</summary>
    public void BuildUnlockShop()
    {
        var store = UnlockShopPopup;
        HideUnlockShopPopup();
        store?.UnlockNextStore();
    }

    public void CloseTopPopup() => popupManager.CloseTopPopup();

    public void ResetGame() => parentContext.OnReset();

    /// <summary>The pack has raised ranks: their bonuses are reckoned again, and every store shows its products anew.</summary>
    public void HideProductPack()
    {
        foreach (var product in ProductPack?.Products ?? []) UpdateRankBonus(product.Name);
        RefillAllProducts();
        ProductPack = null;
        ProductPackDisplayed = false;
    }

    private void CloseEverything()
    {
        parentContext.CloseAllLayers();
        popupManager.CloseAllPopups();
    }

    /// <summary>A card may lift a product past a rank, which counts it as well as the rank it reached.</summary>
    private void UpdateRankBonus(string? product)
    {
        if (product is null || game.BonusManager is not { } bonuses) return;

        var ranks = Definitions.PRODUCTLEVEL_VALUES;
        var reached = Math.Min(Definitions.GetProductRarityLevel(product), ranks.Count - 1);
        for (var rank = 0; rank <= reached; rank++) bonuses.UpdateBonus(KobalBonusType.ProductLevelAchievement, ranks[rank].Key);
    }

    private void RefillAllProducts()
    {
        foreach (var street in parentContext.Streets)
        {
            foreach (var store in street.Stores) RefillStore(store);
        }
    }

    private static void RefillStore(StoreContext store)
    {
        store.RefillProducts();
        foreach (var card in store.UpgradeableProducts ?? []) card.Update(0);
        foreach (var product in store.Products ?? []) product.UpdateHeaderAndCircle();
    }
}
