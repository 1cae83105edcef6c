/*
 * Holds the state of one product card and builds it from a store's definition. The constructor
 * finds the product by its index, copies what the definition fixes, reads its state from the save
 * and registers the card as a video reward. After that the per-frame update and the player's
 * actions write their results into the properties, each of which stores its value in a holder
 * field. The researchable and researching flags, set by the state refresh, choose which branch an
 * update takes. A card made without a store keeps its holders but has no parent, so any member
 * that goes through the store or the game throws.
 */
namespace Zumbra;

/// <summary>
/// One product of a store: its card with sales, research, upgrade, needs and rank. The per-frame refresh is in
/// StoreProductContext.Update.cs, the player's actions in StoreProductContext.Actions.cs.
/// </summary>
public sealed partial class StoreProductContext : UpdatedContext, VideoReward
{
    /// <summary>
    /// The availability check, the video helper and Placement all use this name, so they ask for
    /// the same ad placement.
    /// </summary>
    private const string SkipResearchPlacement = "StoreProductSkipResearch";

    /// <summary>
    /// The product's key in the store definition and in the save's levels, timers and storage. It
    /// stays null on a card made without a store.
    /// </summary>
    public string? Name { get; }
    public ProductDefinition? ProductDefinition { get; }

    /// <summary>A sale cycle ended since the last update; the store reads it.</summary>
    public bool CompletedCycle;

    public string? BoxImage { get; }
    /// <summary>
    /// Read once when the card is made and used for the finger hint in each update; a tap asks the
    /// remote setting again.
    /// </summary>
    public bool ClickBoostActive { get; }

    /// <summary>
    /// Null after the parameterless constructor. SavedStore then gives null and an update returns
    /// at once, whereas the Parent property throws.
    /// </summary>
    private readonly StoreContext? parent;
    private readonly GameContext? gameContext;
    /// <summary>
    /// Position in the store definition's product list. The tutorial glow depends on it too: 0 is
    /// the first product, 1 the second.
    /// </summary>
    private readonly int index;
    private readonly int storeIndex;
    private readonly int streetIndex;
    /// <summary>
    /// Names of the bonuses that raise the price: the store's currency and, if the product has a
    /// type, that type followed by "Money". Filled once, so an update can pass the same list each
    /// frame.
    /// </summary>
    private readonly List<string> effectTypes = [];
    private readonly VideoLoadingAnimationHelper? videoLoadingAnimationHelper;

    /// <summary>The street currency's amount at the start of the last update; -1 before the first.</summary>
    private double currentMoney = -1;

    /// <summary>
    /// Progress as it stood before the current update. A sale is recognised by a fall: 0.95
    /// followed by 0.02 means that a new cycle has begun.
    /// </summary>
    private double lastProgress;
    /// <summary>
    /// Serves both the research countdown and the sale timer, since an update takes one branch or
    /// the other.
    /// </summary>
    private readonly TimeText timerText = new();
    /// <summary>
    /// Kept apart from timerText because a TimeText remembers one duration; two different ones in
    /// turn would rebuild both texts each frame.
    /// </summary>
    private readonly TimeText skipText = new();

    /// <summary>
    /// The base product's name if the definition has one, else Name. The tutorial's yogurt check
    /// compares this, so a product based on yogurt counts as well.
    /// </summary>
    private readonly Property<string?> displayNameProperty = new();
    public string? DisplayName { get => displayNameProperty.Value; set => displayNameProperty.Value = value; }

    /// <summary>
    /// Starts as the definition's price; the selling update replaces it with price times
    /// Multiplier. A price of 10 with a multiplier of 6 shows 60.
    /// </summary>
    private readonly Property<double> sellPriceProperty = new();
    public double SellPrice { get => sellPriceProperty.Value; set => sellPriceProperty.Value = value; }

    /// <summary>
    /// A copy of SellPrice taken while the product is unlocked. The rank's multiplier is already
    /// inside it and must not be applied again.
    /// </summary>
    private readonly Property<double> raritySellPriceProperty = new();
    public double RaritySellPrice { get => raritySellPriceProperty.Value; set => raritySellPriceProperty.Value = value; }

    private readonly Property<double> upgradePriceProperty = new();
    public double UpgradePrice { get => upgradePriceProperty.Value; set => upgradePriceProperty.Value = value; }

    private readonly Property<bool> canUpgradeProperty = new();
    public bool CanUpgrade { get => canUpgradeProperty.Value; set => canUpgradeProperty.Value = value; }

    /// <summary>
    /// -1 until a full update of an unlocked product reads the level from the save. An upgrade adds
    /// the whole chosen amount at once, and the next full update overwrites that with the saved
    /// level.
    /// </summary>
    private readonly Property<int> upgradeLevelProperty = new(-1);
    public int UpgradeLevel { get => upgradeLevelProperty.Value; set => upgradeLevelProperty.Value = value; }

    private readonly Property<bool> isLockedProperty = new();
    public bool IsLocked { get => isLockedProperty.Value; set => isLockedProperty.Value = value; }

    /// <summary>
    /// The model's own answer. IsResearchable narrows it to products that are neither in research
    /// nor unlocked.
    /// </summary>
    private readonly Property<bool> isBuyableProperty = new();
    public bool IsBuyable { get => isBuyableProperty.Value; set => isBuyableProperty.Value = value; }

    private readonly Property<bool> isResearchableProperty = new();
    public bool IsResearchable { get => isResearchableProperty.Value; set => isResearchableProperty.Value = value; }

    /// <summary>
    /// The state refresh compares the old value with the new state, so the sound for a finished
    /// research plays on the change and not on every refresh.
    /// </summary>
    private readonly Property<bool> isResearchingProperty = new();
    public bool IsResearching { get => isResearchingProperty.Value; set => isResearchingProperty.Value = value; }

    /// <summary>
    /// As of the last update in the researchable state. OnBuy does not rely on it and checks the
    /// save again.
    /// </summary>
    private readonly Property<bool> canBuyProperty = new();
    public bool CanBuy { get => canBuyProperty.Value; set => canBuyProperty.Value = value; }

    private readonly BoolProperty researchWaitsProperty = new();

    /// <summary>The product could be researched, but another research of the store runs: one store researches one at a time.</summary>
    public bool ResearchWaits { get => researchWaitsProperty.Value; set => researchWaitsProperty.Value = value; }

    private readonly Property<double> buyCostProperty = new();
    public double BuyCost { get => buyCostProperty.Value; set => buyCostProperty.Value = value; }

    private readonly Property<bool> isUnlockedProperty = new();
    public bool IsUnlocked { get => isUnlockedProperty.Value; set => isUnlockedProperty.Value = value; }

    private readonly Property<double> unlockLevelProperty = new();
    public double UnlockLevel { get => unlockLevelProperty.Value; set => unlockLevelProperty.Value = value; }

    private readonly Property<int> upgradeAmountProperty = new();
    public int UpgradeAmount { get => upgradeAmountProperty.Value; set => upgradeAmountProperty.Value = value; }

    private readonly Property<double> progressProperty = new(1.0);
    public double Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    /// <summary>
    /// The share of research time still left, so it falls where a sale's Progress rises: 30 s left
    /// of 120 s gives 0.25.
    /// </summary>
    private readonly DoubleProperty linearProgressProperty = new();
    public double LinearProgress { get => linearProgressProperty.Value; set => linearProgressProperty.Value = value; }

    private readonly Property<string?> unlockTimerProperty = new();
    public string? UnlockTimer { get => unlockTimerProperty.Value; set => unlockTimerProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly DoubleProperty incomePerSecondProperty = new();
    public double IncomePerSecond { get => incomePerSecondProperty.Value; set => incomePerSecondProperty.Value = value; }

    private readonly BoolProperty isOptionalProperty = new();
    public bool IsOptional { get => isOptionalProperty.Value; set => isOptionalProperty.Value = value; }

    /// <summary>
    /// One entry for each tag of the definition. The first one also supplies the card's need icon,
    /// need colour and upgrade feedback.
    /// </summary>
    private readonly Property<Collection<ResourceContext>> needsProperty = new(new Collection<ResourceContext>());
    public Collection<ResourceContext> Needs { get => needsProperty.Value; set => needsProperty.Value = value; }

    private readonly DoubleProperty storageProperty = new();
    public double Storage { get => storageProperty.Value; set => storageProperty.Value = value; }

    private readonly DoubleProperty unitsSoldPerCycleProperty = new();
    public double UnitsSoldPerCycle { get => unitsSoldPerCycleProperty.Value; set => unitsSoldPerCycleProperty.Value = value; }

    private readonly DoubleProperty efficiencyProperty = new();
    public double Efficiency { get => efficiencyProperty.Value; set => efficiencyProperty.Value = value; }

    private readonly Property<string?> upgradeIconProperty = new();
    public string? UpgradeIcon { get => upgradeIconProperty.Value; set => upgradeIconProperty.Value = value; }

    private readonly Property<string?> circleImageProperty = new();
    public string? CircleImage { get => circleImageProperty.Value; set => circleImageProperty.Value = value; }

    private readonly Property<string?> headerImageProperty = new();
    public string? HeaderImage { get => headerImageProperty.Value; set => headerImageProperty.Value = value; }

    private readonly Property<string?> frameImageProperty = new();
    public string? FrameImage { get => frameImageProperty.Value; set => frameImageProperty.Value = value; }

    private readonly Property<string?> timeSkipTimeProperty = new();
    public string? TimeSkipTime { get => timeSkipTimeProperty.Value; set => timeSkipTimeProperty.Value = value; }

    private readonly DoubleProperty cycleTimeProperty = new();
    public double CycleTime { get => cycleTimeProperty.Value; set => cycleTimeProperty.Value = value; }

    /// <summary>
    /// Also true when the research skip is free, as no video is needed then.
    /// </summary>
    private readonly BoolProperty adAvailableProperty = new();
    public bool AdAvailable { get => adAvailableProperty.Value; set => adAvailableProperty.Value = value; }

    private readonly Property<string?> videoFormatProperty = new();
    public string? VideoFormat { get => videoFormatProperty.Value; set => videoFormatProperty.Value = value; }

    private readonly BoolProperty tutorialGlowDisplayedProperty = new();
    public bool TutorialGlowDisplayed { get => tutorialGlowDisplayedProperty.Value; set => tutorialGlowDisplayedProperty.Value = value; }

    private readonly Property<string?> titleTextProperty = new();
    public string? TitleText { get => titleTextProperty.Value; set => titleTextProperty.Value = value; }

    /// <summary>
    /// Written from outside by StoreProductPositionProvider, which copies its own anchored position
    /// here each frame.
    /// </summary>
    private readonly Property<Vector2> feedbackPositionProperty = new();
    public Vector2 FeedbackPosition { get => feedbackPositionProperty.Value; set => feedbackPositionProperty.Value = value; }

    private readonly Property<ResourceContext?> needFeedbackAmountProperty = new();
    public ResourceContext? NeedFeedbackAmount { get => needFeedbackAmountProperty.Value; set => needFeedbackAmountProperty.Value = value; }

    private readonly Property<string?> needIconProperty = new();
    public string? NeedIcon { get => needIconProperty.Value; set => needIconProperty.Value = value; }

    private readonly Property<Color> needColorProperty = new();
    public Color NeedColor { get => needColorProperty.Value; set => needColorProperty.Value = value; }

    /// <summary>
    /// Customers the street needs before the product counts as unlocked for them; 1 when
    /// PRODUCT_UNLOCKS has no entry.
    /// </summary>
    private readonly DoubleProperty customerUnlockCountProperty = new();
    public double CustomerUnlockCount { get => customerUnlockCountProperty.Value; set => customerUnlockCountProperty.Value = value; }

    private readonly BoolProperty customerUnlockedProperty = new();
    public bool CustomerUnlocked { get => customerUnlockedProperty.Value; set => customerUnlockedProperty.Value = value; }

    private readonly BoolProperty showVideoIconProperty = new();
    public bool ShowVideoIcon { get => showVideoIconProperty.Value; set => showVideoIconProperty.Value = value; }

    private readonly DoubleProperty rarityMultiplierProperty = new();
    public double RarityMultiplier { get => rarityMultiplierProperty.Value; set => rarityMultiplierProperty.Value = value; }

    /// <summary>
    /// The store's multiplier times the rank's times the bonuses for effectTypes: 2, 3 and 1 give
    /// 6.
    /// </summary>
    private readonly DoubleProperty multiplierProperty = new();
    public double Multiplier { get => multiplierProperty.Value; set => multiplierProperty.Value = value; }

    private readonly BoolProperty showFingerProperty = new();
    public bool ShowFinger { get => showFingerProperty.Value; set => showFingerProperty.Value = value; }

    private readonly Property<string?> clickTimeSkipProperty = new();
    public string? ClickTimeSkip { get => clickTimeSkipProperty.Value; set => clickTimeSkipProperty.Value = value; }

    private readonly Property<Color> storeColorProperty = new();
    public Color StoreColor { get => storeColorProperty.Value; set => storeColorProperty.Value = value; }

    /// <summary>
    /// Starts at 1, and a started research sets it to 1 again, so the next sale brings it to 0 and
    /// the one after wraps round to 3. It also sets the feedback's offset: 3 boxes give 390.
    /// </summary>
    private readonly Property<int> boxesLeftProperty = new();
    public int BoxesLeft { get => boxesLeftProperty.Value; set => boxesLeftProperty.Value = value; }

    private readonly BoolProperty showBoxAnimationProperty = new();
    public bool ShowBoxAnimation { get => showBoxAnimationProperty.Value; set => showBoxAnimationProperty.Value = value; }

    private readonly Property<MoneyFeedbackContext?> feedbackProperty = new();
    public MoneyFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private readonly Property<string?> backgroundSpriteProperty = new();
    public string? BackgroundSprite { get => backgroundSpriteProperty.Value; set => backgroundSpriteProperty.Value = value; }

    private readonly Property<string?> frontSpriteProperty = new();
    public string? FrontSprite { get => frontSpriteProperty.Value; set => frontSpriteProperty.Value = value; }

    /// <summary>Only the holders, at their initial values.</summary>
    public StoreProductContext() { }

    /// <summary>
    /// The order matters: the store and the indexes come first because the definition is reached
    /// through them, then Name, because the lookups and the reward's id are built on it.
    /// </summary>
    public StoreProductContext(StoreContext parent, GameContext gameContext, int storeIndex, int index)
    {
        this.parent = parent;
        this.gameContext = gameContext;
        this.storeIndex = storeIndex;
        this.index = index;
        streetIndex = parent.StreetIndex;
        ClickBoostActive = IsClickBoostOn();
        ShowBoxAnimation = true;
        BoxImage = parent.BoxImage;
        Progress = 1;

        Name = StoreDefinition.Products.GetAt(index).Key;
        ProductDefinition = Definitions.PRODUCT_VALUES[Name];
        ShowDefinition(ProductDefinition);
        UpgradeIcon = parent.UpgradeIcon;
        // Sets RarityMultiplier, which nothing else sets and every later selling price is
        // multiplied by.
        UpdateHeaderAndCircle();
        TimeSkipTime = skipText.Of(Definitions.PRODUCT_TIME_SKIP);

        // Must come after Name is set, as RewardId contains it.
        VorlMain.Instance.DataManager.RegisterVideoReward(this);
        // IsResearching is still false here, so a product that the save already holds as unlocked
        // plays no sound when its card is made.
        UpdateUnlockState();
        effectTypes.Add(parent.Currency);
        if (ProductDefinition.Type is { } type) effectTypes.Add(type + "Money");

        // Reads the needs that ShowDefinition filled; a product without needs gets the default
        // colour.
        NeedColor = Needs.Count > 0 ? Needs[0].Color : default;
        StoreColor = parent.StoreColor;
        FrontSprite = StoreDefinition.FrontImage;
        // CustomerUnlocked is still false, so this shows the empty background. Later updates
        // change the picture when that flag flips, which is why the first one has to be set here.
        UpdateBackgroundSprite();
        videoLoadingAnimationHelper = new VideoLoadingAnimationHelper(gameContext, this, SkipResearchPlacement);
    }

    /// <summary>
    /// Street, store and product together tell the cards' rewards apart, as in
    /// StoreProductSkipResearch0-2-Yogurt. The invariant format keeps the numbers the same in every
    /// culture.
    /// </summary>
    public string RewardId => FormattableString.Invariant($"StoreProductSkipResearch{streetIndex}-{storeIndex}-{Name}");
    public string? Placement => SkipResearchPlacement;
    public string? TransactionId => null;
    public bool WaitForConfirmation => false;

    /// <summary>
    /// Turns a missing store into an error that names the cause, in place of a null reference
    /// somewhere later.
    /// </summary>
    private StoreContext Parent => parent ?? throw new InvalidOperationException("A product made without its store has no store to act on.");
    private GameContext Root => gameContext ?? throw new InvalidOperationException("A product made without its store has no game to act on.");
    private KobalGame Model => Parent.Model;
    private StoreDefinition StoreDefinition => Parent.StoreDefinition ?? throw new InvalidOperationException($"The store of {Name} has no definition.");
    /// <summary>
    /// The null mark checks nothing: this relies on the card having been made with a store.
    /// </summary>
    private ProductDefinition Definition => ProductDefinition!;

    public override string? ToString() => DisplayName;

    /// <summary>True when another product of the list can be researched.</summary>
    public bool canSwitchCheck(IEnumerable<StoreProductContext> products) => products.Any(product => product.Name != Name && product.IsBuyable);

    /// <summary>
    /// Asked when the card is made and on a tap; the per-frame code reads ClickBoostActive instead.
    /// </summary>
    private static bool IsClickBoostOn() => Constants.Instance.GetRemoteBool("ClickBoost", newUser: false, sendEvent: true);

    /// <summary>What the definition alone decides: name, icon, prices and the needs that one level covers.</summary>
    private void ShowDefinition(ProductDefinition definition)
    {
        DisplayName = definition.BaseProduct ?? Name;
        BoxesLeft = 1;
        // A product without an icon entry keeps the icon it had, which is null on a new card.
        if (Definitions.PRODUCT_ICONS.TryGetValue(Name!, out var icon)) Icon = icon;
        SellPrice = definition.Price;
        // A new collection, so the needs of an earlier call would not be added to.
        Needs = [];
        BuyCost = definition.UnlockCost;
        foreach (var (tag, amount) in definition.Tags) Needs.Add(NeedOf(tag, amount));
    }

    private static ResourceContext NeedOf(string tag, double amount)
    {
        // A tag without a resource entry gives a null icon, and the need is still listed.
        var icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(tag)?.Icon;
        return new ResourceContext(icon, tag, amount, double.NegativeInfinity, Definitions.GetColorForNeed(tag), instantlyDisable: false);
    }
}
