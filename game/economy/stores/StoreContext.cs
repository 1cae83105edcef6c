/*
 * Holds the state that a store's views bind to, and the constructor that gives it its first
 * values. A bound value is a pair of a property object and a wrapper that reads and writes its
 * Value. The constructor stores the references, leaves early for an event trophy, and otherwise
 * takes the definitions, then the pictures, the price and the saved progress, in an order where
 * later steps use what earlier ones set. After that Update works most of the shown flags out anew
 * from the save, the tutorial and the street, so a value written from elsewhere may last only
 * until the next frame.
 */
using System.Globalization;

namespace Zumbra;

/// <summary>
/// One store of a street: its picture on the street, its construction, and the "Store" popup with its products, rank cards and
/// store page. The player's actions on it are in StoreContext.Actions.cs.
/// </summary>
public partial class StoreContext : UpdatedContext, VideoReward
{
    public KobalGame Model { get; }
    /// <summary>
    /// Null until TakeDefinitions has run, and the trophy's path through the constructor does not
    /// run it.
    /// </summary>
    public StoreDefinition? StoreDefinition { get; protected set; }
    /// <summary>
    /// Zero-based and compared with the number of saved stores: below it the store is saved, equal
    /// to it the store is the next to buy.
    /// </summary>
    public int StoreIndex { get; protected set; }
    /// <summary>
    /// Position in the save's list of streets; SavedStreet indexes with it directly, so the street
    /// must exist there.
    /// </summary>
    public int StreetIndex { get; }

    /// <summary>The product view models add each upgrade to it.</summary>
    public int totalProductLevels;

    private readonly GameContext gameContext;
    /// <summary>
    /// Null when the store is shown without its street; the lookups then fall back to the saved
    /// street and its definition.
    /// </summary>
    private readonly StreetContext? parentContext;
    private readonly string streetName;
    private readonly VideoLoadingAnimationHelper videoLoadingAnimationHelper;
    private readonly TimeText skipText = new();

    // Working state of the per-frame update.
    private StreetDefinition? streetDefinition;
    /// <summary>
    /// The store under construction as of the previous full update. When the save's name turns to
    /// None while this still equals Name, this store has just been finished.
    /// </summary>
    private string? lastUnlockName;
    /// <summary>
    /// Key for AmountHeld, so buying and upgrading are judged against the event currency on an
    /// event street and against money elsewhere.
    /// </summary>
    private string currentCurrency = "";
    private string unlockRewardTransactionId = "";
    /// <summary>A product restarts it after the click boost that hid the finger.</summary>
    internal double showFingerTimer = Definitions.DISPLAY_FINGER_TIMER;
    /// <summary>
    /// No rounded time equals this start value, so the first countdown text is made at once.
    /// </summary>
    private long shownUnlockSeconds = long.MinValue;
    /// <summary>
    /// Runs down by the elapsed time and may pass below zero while nothing is earned; the next
    /// income then shows without a further wait.
    /// </summary>
    private double incomeProgress = Definitions.STORE_INCOME_TIMER;
    /// <summary>
    /// Adds up the save's IncomeCollected at each full update and returns to 0 when the rising
    /// money shows it.
    /// </summary>
    private double incomeCollection;

    /// <summary>
    /// Also the key into the store definitions, and what the save's StoreUnlockName is compared
    /// with to tell whether this store is being built.
    /// </summary>
    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    /// <summary>
    /// Starts as an empty collection, so the update can read Count before any product is filled in.
    /// The first product supplies the need marker and its color.
    /// </summary>
    private readonly Property<Collection<StoreProductContext>> productsProperty = new(new Collection<StoreProductContext>());
    public Collection<StoreProductContext> Products { get => productsProperty.Value; set => productsProperty.Value = value; }

    private readonly Property<Collection<UpgradeableProductContext>?> upgradeableProductsProperty = new();
    public Collection<UpgradeableProductContext>? UpgradeableProducts { get => upgradeableProductsProperty.Value; set => upgradeableProductsProperty.Value = value; }

    /// <summary>
    /// Taken from the street's next store price in the constructor; UpdateBuyState compares it with
    /// the amount held.
    /// </summary>
    private readonly Property<double> buyPriceProperty = new();
    public double BuyPrice { get => buyPriceProperty.Value; set => buyPriceProperty.Value = value; }

    /// <summary>
    /// Needs enough currency and a previous store that is not under construction: store 2 waits
    /// until store 1 is done. UpdateBuyState stops working it out once Level is above 0.
    /// </summary>
    private readonly Property<bool> canBuyProperty = new();
    public bool CanBuy { get => canBuyProperty.Value; set => canBuyProperty.Value = value; }

    /// <summary>
    /// True for the one index that equals the saved count: with 2 stores saved, index 2 is next.
    /// </summary>
    private readonly Property<bool> toBuyProperty = new();
    public bool ToBuy { get => toBuyProperty.Value; set => toBuyProperty.Value = value; }

    private readonly Property<double> upgradePriceProperty = new();
    public double UpgradePrice { get => upgradePriceProperty.Value; set => upgradePriceProperty.Value = value; }

    /// <summary>
    /// 0 means not yet open. The fraction counts as progress only, since pictures and multipliers
    /// use the whole part.
    /// </summary>
    private readonly Property<double> levelProperty = new();
    public double Level { get => levelProperty.Value; set => levelProperty.Value = value; }

    /// <summary>
    /// Update puts it back to 1 before it works out the upgrade price.
    /// </summary>
    private readonly Property<int> upgradeAmountProperty = new();
    public int UpgradeAmount { get => upgradeAmountProperty.Value; set => upgradeAmountProperty.Value = value; }

    /// <summary>
    /// Judged by the amount held before the products update in the same frame.
    /// </summary>
    private readonly Property<bool> canUpgradeProperty = new();
    public bool CanUpgrade { get => canUpgradeProperty.Value; set => canUpgradeProperty.Value = value; }

    private readonly Property<double> incomePerSecondProperty = new();
    public double IncomePerSecond { get => incomePerSecondProperty.Value; set => incomePerSecondProperty.Value = value; }

    private readonly Property<double> newIncomePerSecondProperty = new();
    public double NewIncomePerSecond { get => newIncomePerSecondProperty.Value; set => newIncomePerSecondProperty.Value = value; }

    /// <summary>
    /// Number of product resource items held, 0 when the ledger does not define the item.
    /// </summary>
    private readonly DoubleProperty productResourceProperty = new();
    public double ProductResource { get => productResourceProperty.Value; set => productResourceProperty.Value = value; }

    /// <summary>
    /// Shows the construction picture while building. A store still to buy keeps the picture it
    /// has, so the building site from the constructor stays.
    /// </summary>
    private readonly Property<string?> imageProperty = new();
    public string? Image { get => imageProperty.Value; set => imageProperty.Value = value; }

    private readonly Property<string?> upgradeImageProperty = new();
    public string? UpgradeImage { get => upgradeImageProperty.Value; set => upgradeImageProperty.Value = value; }

    private readonly Property<string?> upgradeIconProperty = new();
    public string? UpgradeIcon { get => upgradeIconProperty.Value; set => upgradeIconProperty.Value = value; }

    /// <summary>
    /// Picks the street's end picture over the tile. On an ordinary street the final defined store
    /// is excepted: with 5 defined, index 4 comes last but still gets the tile.
    /// </summary>
    private readonly BoolProperty isLastProperty = new();
    public bool IsLast { get => isLastProperty.Value; set => isLastProperty.Value = value; }

    private readonly Property<Collection<StoreDecorationContext>?> decorationProperty = new();
    public Collection<StoreDecorationContext>? Decoration { get => decorationProperty.Value; set => decorationProperty.Value = value; }

    private readonly Property<string?> unlockTimerProperty = new();
    public string? UnlockTimer { get => unlockTimerProperty.Value; set => unlockTimerProperty.Value = value; }

    /// <summary>
    /// Share of the work left, so it falls from 1 towards 0: 30 left of a duration of 120 gives
    /// 0.25.
    /// </summary>
    private readonly DoubleProperty unlockPercentageProperty = new();
    public double UnlockPercentage { get => unlockPercentageProperty.Value; set => unlockPercentageProperty.Value = value; }

    /// <summary>
    /// Follows the save's StoreUnlockName. UpdateBuildingImage reads it before UpdateConstruction
    /// sets it, so the picture changes one update later.
    /// </summary>
    private readonly BoolProperty isResearchingProperty = new();
    public bool IsResearching { get => isResearchingProperty.Value; set => isResearchingProperty.Value = value; }

    private readonly DoubleProperty incomeCollectionProperty = new();
    public double IncomeCollection { get => incomeCollectionProperty.Value; set => incomeCollectionProperty.Value = value; }

    private readonly DoubleProperty incomeProgressProperty = new(1);
    public double IncomeProgress { get => incomeProgressProperty.Value; set => incomeProgressProperty.Value = value; }

    /// <summary>
    /// Raised when the construction ends and dropped by UpdateBuyState once Level is above 0. That
    /// check runs earlier in the frame than the raising, so the flag lasts at least until the next
    /// update.
    /// </summary>
    private readonly BoolProperty toggleUnlockAnimationProperty = new();
    public bool ToggleUnlockAnimation { get => toggleUnlockAnimationProperty.Value; set => toggleUnlockAnimationProperty.Value = value; }

    private readonly Property<string?> timeSkipTimeProperty = new();
    public string? TimeSkipTime { get => timeSkipTimeProperty.Value; set => timeSkipTimeProperty.Value = value; }

    /// <summary>
    /// Gets a new object for each payout, and none while the collected income is 0.
    /// </summary>
    private readonly Property<MoneyFeedbackContext?> feedbackProperty = new();
    public MoneyFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private readonly Property<Vector3> feedbackPositionProperty = new();
    public Vector3 FeedbackPosition { get => feedbackPositionProperty.Value; set => feedbackPositionProperty.Value = value; }

    /// <summary>
    /// On an event street the customers this store needs, elsewhere the tutorial's target, or 0
    /// without a tutorial.
    /// </summary>
    private readonly DoubleProperty tutorialCustomersProperty = new();
    public double TutorialCustomers { get => tutorialCustomersProperty.Value; set => tutorialCustomersProperty.Value = value; }

    /// <summary>
    /// An event street locks by customer count: 40 shown of 50 needed stays locked, 50 opens.
    /// Elsewhere the tutorial can hold back only indexes 1 and 2.
    /// </summary>
    private readonly BoolProperty tutorialLockedProperty = new();
    public bool TutorialLocked { get => tutorialLockedProperty.Value; set => tutorialLockedProperty.Value = value; }

    private readonly Property<string?> keeperImageProperty = new();
    public string? KeeperImage { get => keeperImageProperty.Value; set => keeperImageProperty.Value = value; }

    /// <summary>
    /// Only the first store of the first street can be held back; without a tutorial it is open
    /// too.
    /// </summary>
    private readonly BoolProperty tutorialUpgradeUnlockedProperty = new();
    public bool TutorialUpgradeUnlocked { get => tutorialUpgradeUnlockedProperty.Value; set => tutorialUpgradeUnlockedProperty.Value = value; }

    private readonly BoolProperty displayTutorialUpgradeNoticeProperty = new();
    public bool DisplayTutorialUpgradeNotice { get => displayTutorialUpgradeNoticeProperty.Value; set => displayTutorialUpgradeNoticeProperty.Value = value; }

    /// <summary>
    /// The first store needs just the tutorial's consent, the others a level above 0 as well.
    /// </summary>
    private readonly BoolProperty upgradeAvailableProperty = new();
    public bool UpgradeAvailable { get => upgradeAvailableProperty.Value; set => upgradeAvailableProperty.Value = value; }

    /// <summary>
    /// Says that buying may be offered, not that it can be paid; CanBuy covers the price.
    /// </summary>
    private readonly BoolProperty buyAvailableProperty = new();
    public bool BuyAvailable { get => buyAvailableProperty.Value; set => buyAvailableProperty.Value = value; }

    private readonly BoolProperty adAvailableProperty = new();
    public bool AdAvailable { get => adAvailableProperty.Value; set => adAvailableProperty.Value = value; }

    /// <summary>
    /// On while more than 60 seconds of construction are left. It is set only during construction
    /// and keeps its last value afterwards.
    /// </summary>
    private readonly BoolProperty displayAdButtonProperty = new();
    public bool DisplayAdButton { get => displayAdButtonProperty.Value; set => displayAdButtonProperty.Value = value; }

    private readonly BoolProperty tooMuchSupplyProperty = new();
    public bool TooMuchSupply { get => tooMuchSupplyProperty.Value; set => tooMuchSupplyProperty.Value = value; }

    private readonly BoolProperty tutorialGlowDisplayedProperty = new();
    public bool TutorialGlowDisplayed { get => tutorialGlowDisplayedProperty.Value; set => tutorialGlowDisplayedProperty.Value = value; }

    private readonly Property<string?> videoFormatProperty = new();
    public string? VideoFormat { get => videoFormatProperty.Value; set => videoFormatProperty.Value = value; }

    private readonly Property<string?> needIconProperty = new();
    public string? NeedIcon { get => needIconProperty.Value; set => needIconProperty.Value = value; }

    /// <summary>
    /// Taken from the first need of the first product, and 0 without one. When the street has no
    /// supply entry for that need, the last value stays.
    /// </summary>
    private readonly DoubleProperty needPercentProperty = new();
    public double NeedPercent { get => needPercentProperty.Value; set => needPercentProperty.Value = value; }

    private readonly Property<string?> storageBoxProperty = new();
    public string? StorageBox { get => storageBoxProperty.Value; set => storageBoxProperty.Value = value; }

    /// <summary>
    /// Each whole level adds a quarter: level 3 gives 1.5 here and 1.75 in NextMultiplier, and 3.8
    /// counts as 3.
    /// </summary>
    private readonly DoubleProperty currentMultiplierProperty = new();
    public double CurrentMultiplier { get => currentMultiplierProperty.Value; set => currentMultiplierProperty.Value = value; }

    private readonly DoubleProperty nextMultiplierProperty = new();
    public double NextMultiplier { get => nextMultiplierProperty.Value; set => nextMultiplierProperty.Value = value; }

    private readonly BoolProperty blockStoreInteractionProperty = new();
    public bool BlockStoreInteraction { get => blockStoreInteractionProperty.Value; set => blockStoreInteractionProperty.Value = value; }

    private readonly BoolProperty showVideoIconProperty = new();
    public bool ShowVideoIcon { get => showVideoIconProperty.Value; set => showVideoIconProperty.Value = value; }

    private readonly Property<UpgradeModeContext?> upgradeModeProperty = new();
    public UpgradeModeContext? UpgradeMode { get => upgradeModeProperty.Value; set => upgradeModeProperty.Value = value; }

    private readonly BoolProperty productPageOpenProperty = new();
    public bool ProductPageOpen { get => productPageOpenProperty.Value; set => productPageOpenProperty.Value = value; }

    private readonly BoolProperty storePageOpenProperty = new();
    public bool StorePageOpen { get => storePageOpenProperty.Value; set => storePageOpenProperty.Value = value; }

    private readonly Property<string?> streetImageProperty = new();
    public string? StreetImage { get => streetImageProperty.Value; set => streetImageProperty.Value = value; }

    private readonly BoolProperty isEventTrophyProperty = new();
    public bool IsEventTrophy { get => isEventTrophyProperty.Value; set => isEventTrophyProperty.Value = value; }

    private readonly DoubleProperty scrollBarPositionProperty = new(-1);
    public double ScrollBarPosition { get => scrollBarPositionProperty.Value; set => scrollBarPositionProperty.Value = value; }

    /// <summary>
    /// Raised when showFingerTimer runs out, given the remote flag and a tutorial step of 5 or
    /// less; a later step clears it.
    /// </summary>
    private readonly BoolProperty showFingerProperty = new();
    public bool ShowFinger { get => showFingerProperty.Value; set => showFingerProperty.Value = value; }

    /// <summary>
    /// Needs the remote flag, a defined reward that is held and not logged as paid, and a store
    /// that is either on offer or locked by the tutorial.
    /// </summary>
    private readonly BoolProperty hasUnlockRewardProperty = new();
    public bool HasUnlockReward { get => hasUnlockRewardProperty.Value; set => hasUnlockRewardProperty.Value = value; }

    private readonly Property<string?> unlockRewardImageProperty = new();
    public string? UnlockRewardImage { get => unlockRewardImageProperty.Value; set => unlockRewardImageProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> unlockRewardFeedbackProperty = new();
    public ItemFeedbackContext? UnlockRewardFeedback { get => unlockRewardFeedbackProperty.Value; set => unlockRewardFeedbackProperty.Value = value; }

    private readonly Property<Color> storeColorProperty = new();
    public Color StoreColor { get => storeColorProperty.Value; set => storeColorProperty.Value = value; }

    private readonly Property<Color> needColorProperty = new();
    public Color NeedColor { get => needColorProperty.Value; set => needColorProperty.Value = value; }

    private readonly Property<string?> counterImageProperty = new();
    public string? CounterImage { get => counterImageProperty.Value; set => counterImageProperty.Value = value; }

    private readonly Property<string?> boxImageProperty = new();
    public string? BoxImage { get => boxImageProperty.Value; set => boxImageProperty.Value = value; }

    private readonly Property<string?> signImageProperty = new();
    public string? SignImage { get => signImageProperty.Value; set => signImageProperty.Value = value; }

    /// <summary>
    /// Built from the store name without its spaces, so "Corner Shop" would look for
    /// "UI-ButtonCornerShop".
    /// </summary>
    private readonly Property<string?> scrollbarImageProperty = new();
    public string? ScrollbarImage { get => scrollbarImageProperty.Value; set => scrollbarImageProperty.Value = value; }

    /// <summary>
    /// Worked out before Update leaves for a store covered by another, so it stays current behind
    /// the popup.
    /// </summary>
    private readonly IntProperty displayedCustomerCountProperty = new();
    public int DisplayedCustomerCount { get => displayedCustomerCountProperty.Value; set => displayedCustomerCountProperty.Value = value; }

    private readonly BoolProperty showCustomerAnimationProperty = new();
    public bool ShowCustomerAnimation { get => showCustomerAnimationProperty.Value; set => showCustomerAnimationProperty.Value = value; }

    private readonly BoolProperty resetStoreCustomerAnimsProperty = new();
    public bool ResetStoreCustomerAnims { get => resetStoreCustomerAnimsProperty.Value; set => resetStoreCustomerAnimsProperty.Value = value; }

    /// <summary>
    /// Counts products, where totalProductLevels adds their levels: two products at levels 3 and 2
    /// give 2 here and 5 there.
    /// </summary>
    private readonly IntProperty unlockedProductsProperty = new();
    public int UnlockedProducts { get => unlockedProductsProperty.Value; set => unlockedProductsProperty.Value = value; }

    private readonly BoolProperty showTutorialCounterBlockerProperty = new();
    public bool ShowTutorialCounterBlocker { get => showTutorialCounterBlockerProperty.Value; set => showTutorialCounterBlockerProperty.Value = value; }

    private readonly BoolProperty glowCloseButtonProperty = new();
    public bool GlowCloseButton { get => glowCloseButtonProperty.Value; set => glowCloseButtonProperty.Value = value; }

    private readonly Property<string?> woodHeaderProperty = new();
    public string? WoodHeader { get => woodHeaderProperty.Value; set => woodHeaderProperty.Value = value; }

    private readonly Property<string?> incomeStringProperty = new();
    public string? IncomeString { get => incomeStringProperty.Value; set => incomeStringProperty.Value = value; }

    private readonly Property<string?> topSpriteProperty = new();
    public string? TopSprite { get => topSpriteProperty.Value; set => topSpriteProperty.Value = value; }

    private readonly Property<string?> neededCustomersProperty = new();
    public string? NeededCustomers { get => neededCustomersProperty.Value; set => neededCustomersProperty.Value = value; }

    /// <summary>
    /// Compares customers and level only; neither the price nor the ordinary street's tutorial lock
    /// enters into it.
    /// </summary>
    private readonly BoolProperty canBeUnlockedProperty = new();
    public bool CanBeUnlocked { get => canBeUnlockedProperty.Value; set => canBeUnlockedProperty.Value = value; }

    /// <summary>
    /// Goes by Level alone, so it can be true together with IsBuilding.
    /// </summary>
    private readonly BoolProperty isLockedProperty = new();
    public bool IsLocked { get => isLockedProperty.Value; set => isLockedProperty.Value = value; }

    private readonly BoolProperty isBuildingProperty = new();
    public bool IsBuilding { get => isBuildingProperty.Value; set => isBuildingProperty.Value = value; }

    private readonly BoolProperty isReadyProperty = new();
    public bool IsReady { get => isReadyProperty.Value; set => isReadyProperty.Value = value; }

    /// <summary>
    /// Shows for exactly one held reward, not for none or for several.
    /// </summary>
    private readonly BoolProperty displayBuildingRewardProperty = new();
    public bool DisplayBuildingReward { get => displayBuildingRewardProperty.Value; set => displayBuildingRewardProperty.Value = value; }

    /// <param name="newUnlock">True for the placeholder of the next store to build.</param>
    public StoreContext(KobalGame game, GameContext gameContext, StreetContext? parentContext, int streetIndex, string streetName, int storeIndex,
        bool newUnlock)
    {
        Model = game;
        this.gameContext = gameContext;
        this.parentContext = parentContext;
        StreetIndex = streetIndex;
        this.streetName = streetName;
        StoreIndex = storeIndex;
        // Made before the trophy's early exit, because Update reads it for loading videos and the
        // field can be set only in the constructor.
        videoLoadingAnimationHelper = new VideoLoadingAnimationHelper(gameContext, this, SkipPlacement);

        // The trophy at the end of an event street sets its own name, pictures and index.
        if (storeIndex == TrophyIndex && IsOnEventStreet)
        {
            // Leaves before any definition is looked up, so streetDefinition stays null and no
            // video reward is registered here.
            IsEventTrophy = true;
            return;
        }

        ShowTutorialCounterBlocker = true;
        ProductPageOpen = true;
        StorePageOpen = false;
        TakeDefinitions();
        IsLast = true;
        // Comes after TakeDefinitions, since without a street view model the end picture is read
        // from streetDefinition.
        StreetImage = StreetEndImage;
        TakeUnlockReward();
        if (newUnlock) (Image, UpgradeImage) = (BuildingSiteImage, Definitions.GetStoreImageForLevel(Name!, 1));
        else UpdateImage();
        // Asks by street alone, so the price is that of the street's next store, whichever index
        // this one has.
        BuyPrice = Model.GetNextStorePrice(StreetIndex);
        TakeCounterScene();
        // A store without a decoration entry gets an empty collection rather than null.
        Decoration = [.. Definitions.STORE_DECORATION.GetValueOrDefault(Name!)?.Decoration.Select(decoration => new StoreDecorationContext(decoration)) ?? []];
        // Starting from the save lets a construction that ends before the first update still raise
        // the unlock animation.
        lastUnlockName = SavedStreet.StoreUnlockName;
        TimeSkipTime = skipText.Of(Definitions.STORE_TIME_SKIP);
        Data?.RegisterVideoReward(this);
        FillUpgradeables();
        UpgradeMode = gameContext.Popups?.ModeSelection;
        currentCurrency = CurrencyOfStreet;
        // The invariant culture keeps the digits and separators the same in every language.
        NeededCustomers = GetNeededCustomers(StoreIndex).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The check is needed because SavedStore would index past the end of the list for a store
        // not yet bought. On an event street such a store makes the street lay itself out again.
        if (IsSaved) TakeSavedStore();
        else if (IsOnEventStreet) PulseStreetLayout(parentContext);
    }

    /// <summary>The boosted icon while a money boost runs; the event street's boost is not consulted.</summary>
    public string? CurrencyImage => parentContext is { } street
        ? IsMoneyBoosted ? street.CurrencyImageBoosted : street.CurrencyImage
        : IsMoneyBoosted ? streetDefinition?.CurrencyIconBoosted : streetDefinition?.CurrencyIcon;

    /// <summary>What building and upgrading pay in: the street's currency, "Money" without one.</summary>
    public string Currency => parentContext?.Currency ?? "Money";

    /// <summary>
    /// Returns the game context, not the street held in parentContext.
    /// </summary>
    public GameContext GetParentContext() => gameContext;
}
