/*
 * Resolves what a store shows from the save, the static definitions and, where one exists, the
 * street view model. TakeDefinitions has to run first, because it sets the Name, StoreDefinition
 * and streetDefinition that the later steps read. TakeSavedStore is for a store that the save
 * holds. The lookup properties are worked out again at each read, so the constructor and the
 * per-frame update see the current save through them.
 */
namespace Zumbra;

// The steps of the construction, and the lookups that the store shares between its parts.
public partial class StoreContext
{
    public const string BuildingSiteImage = "Stores-BuildingSite";
    public const string ConstructionImage = "Stores-BuildingUnknown";
    public const string LockedWoodHeader = "UIExtended-WoodHeaderLocked";
    public const string SkipPlacement = "StoreSkipResearch";
    private const string EventCurrency = "EventCurrency";
    private const string ProductResourceItem = "ProductResource";
    private const string UnlockRewardFlag = "UnlockStoreReward";
    private const string ClickBoostFlag = "ClickBoost";
    private const int LastFingerStep = 5;
    /// <summary>
    /// Zero-based, so the fourth place of an event street; the constructor leaves early for it.
    /// </summary>
    private const int TrophyIndex = 3;

    private static DataManager? Data => VorlMain.Instance?.DataManager;

    /// <summary>
    /// Without a street view model the index decides: street 0 is the ordinary one, and a higher
    /// index counts as an event street.
    /// </summary>
    private bool IsOnEventStreet => parentContext?.IsEventStreet ?? StreetIndex > 0;

    private string CurrencyOfStreet => IsOnEventStreet ? EventCurrency : "Money";

    private KobalSave.Street SavedStreet => Model.SaveData.Streets[StreetIndex];

    /// <summary>Built or under construction: the save holds it.</summary>
    private bool IsSaved => StoreIndex < SavedStreet.Stores.Count;

    /// <summary>
    /// Throws for a store that the save does not hold, so IsSaved has to be checked first.
    /// </summary>
    private KobalSave.Store SavedStore => SavedStreet.Stores[StoreIndex];

    /// <summary>The integer part of the level, which the pictures and multipliers go by.</summary>
    private int WholeLevel => (int)Level;

    private double AmountHeld => Model.SaveData.Currencies.GetValueOrDefault(currentCurrency);

    private bool IsMoneyBoosted => Model.BonusManager is { } bonuses && bonuses.GetRemainingBonusTime(KobalBonusType.Boost, "Money") > 0;

    // Without a street view model the store reads what that would show: the saved street and its definition.
    private double ShownCustomers => parentContext?.CustomerCount ?? SavedStreet.Customers;

    private string? StreetTileImage => parentContext is { } street ? street.StreetTile : streetDefinition?.StreetTile;

    private string? StreetEndImage => parentContext is { } street ? street.StreetEnd : streetDefinition?.StreetEnd;

    /// <summary>
    /// The fallback adds one place for the next store to build: 2 saved of 5 defined gives 3, while
    /// 5 of 5 stays 5.
    /// </summary>
    private int StoresOnStreet => parentContext?.Stores.Count ?? SavedStreet.Stores.Count + (IsStreetComplete ? 0 : 1);

    private bool IsStreetComplete => SavedStreet.Stores.Count >= (streetDefinition?.StoreUnlockCosts.Count ?? 0);

    /// <summary>An item that the ledger does not define has never been held.</summary>
    private static int ItemAmount(string item) => Data is { } data && data.ContainsTransactionDefinition(item) ? data.GetItemAmount(item) : 0;

    private void TakeDefinitions()
    {
        streetDefinition = Definitions.STREET_VALUES[streetName];
        Name = streetDefinition.StoreUnlockCosts[StoreIndex].Key;
        StoreDefinition = Definitions.STORE_VALUES[Name];
    }

    private void TakeUnlockReward()
    {
        unlockRewardTransactionId = "Unlock " + Name;
        TopSprite = StoreDefinition!.TopImage;
        // TopSprite is set before this exit, so a store without a reward still gets its top image.
        if (Data is not { } data || !data.ContainsTransactionDefinition(unlockRewardTransactionId)) return;

        var reward = data.GetTransactionDefinition(unlockRewardTransactionId).Result;
        UnlockRewardImage = reward is null ? null : Definitions.RESOURCE_VALUES.GetValueOrDefault(reward.Type)?.Icon;
    }

    private void TakeCounterScene()
    {
        var definition = StoreDefinition!;
        (KeeperImage, CounterImage, BoxImage, SignImage) = (definition.StoreKeeperImage, definition.CounterImage, definition.BoxImage, definition.SignImage);
        UpdateWoodHeader();
        ScrollbarImage = "UI-Button" + Name!.Replace(" ", "", StringComparison.Ordinal);
        StoreColor = Definitions.GetColorForStore(Name);
    }

    private void TakeSavedStore()
    {
        UpgradePrice = Model.CalcShopUpgradePrice(StreetIndex, StoreIndex, UpgradeAmount);
        RefillProducts();
        // Starts from the sum of the saved product levels; Update turns the total into the
        // displayed customer count.
        totalProductLevels = SavedStore.UnlockedProducts.Values.Sum();
        // Set before UpdateImage, since the pictures go by the level.
        Level = SavedStore.Level;
        UpdateImage();
        UnlockedProducts = SavedStore.UnlockedProducts.Count;
    }

    private void PulseStreetLayout(StreetContext? street)
    {
        if (street is null) return;

        // Raised and dropped at once, which leaves the flag ready to change again at the next
        // pulse.
        street.LayoutRebuild = true;
        street.LayoutRebuild = false;
    }
}
