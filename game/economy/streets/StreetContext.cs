/*
 * Holds the state that the views show for one street and moves it forward on each Update. The
 * constructor reads the saved street and its definition, builds the store list and sets the first
 * customer goal. After that, Update copies money and resources out of the model, moves the shown
 * customer count towards the model's figure, updates stores and need bars, and decides what the
 * open popups hide. The count, its popup and the tutorial steps share flags such as
 * NewCustomerPanelDisplayed and BreakInput. Prestige does not reset this object but puts a newly
 * built one in its place.
 */
namespace Zumbra;

/// <summary>One street: its stores in build order, the need bars, the customers it has won and the goals ahead.</summary>
public sealed partial class StreetContext : UpdatedContext
{
    private readonly DoubleProperty currentMoneyProperty = new();
    public double CurrentMoney { get => currentMoneyProperty.Value; set => currentMoneyProperty.Value = value; }

    /// <summary>
    /// Built stores come first, in the order of the save, so their position here equals their index
    /// there. After them stands at most one extra entry: the next building site while stores remain
    /// to be built, or the end store of an event street once all are.
    /// </summary>
    private readonly Property<Collection<StoreContext>> storesProperty = new(new Collection<StoreContext>());
    public Collection<StoreContext> Stores { get => storesProperty.Value; set => storesProperty.Value = value; }

    /// <summary>
    /// The constructor leaves this empty. UpdateNeeds fills it through initNeeds, and does so again
    /// whenever the number of bars differs from the number of needs in Information.
    /// </summary>
    private readonly Property<Collection<NeedResourceContext>> needsProperty = new(new Collection<NeedResourceContext>());
    public Collection<NeedResourceContext> Needs { get => needsProperty.Value; set => needsProperty.Value = value; }

    /// <summary>
    /// The count on screen, which may trail the model's TheoreticalCustomers. Each update closes a
    /// tenth of the gap, rounded down but at least 1: a gap of 100 shrinks by 10, then by 9, and
    /// once it is below 20 by 1 at a time.
    /// </summary>
    private readonly DoubleProperty customerCountProperty = new();
    public double CustomerCount { get => customerCountProperty.Value; set => customerCountProperty.Value = value; }

    private readonly BoolProperty layoutRebuildProperty = new();
    public bool LayoutRebuild { get => layoutRebuildProperty.Value; set => layoutRebuildProperty.Value = value; }

    private readonly BoolProperty streetDisplayedProperty = new();
    public bool StreetDisplayed { get => streetDisplayedProperty.Value; set => streetDisplayedProperty.Value = value; }

    private readonly DoubleProperty productCurrencyProperty = new();
    public double ProductCurrency { get => productCurrencyProperty.Value; set => productCurrencyProperty.Value = value; }

    private readonly Property<Collection<string>> storeNamesProperty = new(new Collection<string>());
    public Collection<string> StoreNames { get => storeNamesProperty.Value; set => storeNamesProperty.Value = value; }

    /// <summary>
    /// Null while the street has no built store, because SelectFirstStore picks from StoresByName,
    /// which leaves out the building site.
    /// </summary>
    private readonly Property<StoreContext?> selectedStoreProperty = new();
    public StoreContext? SelectedStore { get => selectedStoreProperty.Value; set => selectedStoreProperty.Value = value; }

    private readonly DoubleProperty incomePerSecondProperty = new();
    public double IncomePerSecond { get => incomePerSecondProperty.Value; set => incomePerSecondProperty.Value = value; }

    private readonly Property<string?> currencyProperty = new();
    public string? Currency { get => currencyProperty.Value; set => currencyProperty.Value = value; }

    private readonly Property<string?> currencyImageProperty = new();
    public string? CurrencyImage { get => currencyImageProperty.Value; set => currencyImageProperty.Value = value; }

    private readonly Property<string?> currencyImageBoostedProperty = new();
    public string? CurrencyImageBoosted { get => currencyImageBoostedProperty.Value; set => currencyImageBoostedProperty.Value = value; }

    /// <summary>
    /// Stays true from the offer until ApplyCustomers runs. Meanwhile the count stands still, and
    /// the popup is opened again if something else closed it.
    /// </summary>
    private readonly BoolProperty newCustomerPanelDisplayedProperty = new();
    public bool NewCustomerPanelDisplayed { get => newCustomerPanelDisplayedProperty.Value; set => newCustomerPanelDisplayedProperty.Value = value; }

    private readonly DoubleProperty addedCustomersProperty = new();
    public double AddedCustomers { get => addedCustomersProperty.Value; set => addedCustomersProperty.Value = value; }

    /// <summary>
    /// Tells a confirmed gap from a new one: while true, a count below its target runs up to it;
    /// while false, the same gap opens the new-customers popup instead. It is cleared when the
    /// count meets the target.
    /// </summary>
    private readonly BoolProperty customerAnimationRunningProperty = new();
    public bool CustomerAnimationRunning { get => customerAnimationRunningProperty.Value; set => customerAnimationRunningProperty.Value = value; }

    private readonly DoubleProperty customerPercentageProperty = new();
    public double CustomerPercentage { get => customerPercentageProperty.Value; set => customerPercentageProperty.Value = value; }

    /// <summary>
    /// The next goal that pays a reward, set by SetCustomerGoal together with the percentage and
    /// the icon. It is not the figure the count runs up to, which Update takes from the save.
    /// </summary>
    private readonly DoubleProperty targetCustomersProperty = new();
    public double TargetCustomers { get => targetCustomersProperty.Value; set => targetCustomersProperty.Value = value; }

    private readonly Property<string?> targetCustomerRewardIconProperty = new();
    public string? TargetCustomerRewardIcon { get => targetCustomerRewardIconProperty.Value; set => targetCustomerRewardIconProperty.Value = value; }

    private readonly Property<string?> currentMultiplierProperty = new();
    public string? CurrentMultiplier { get => currentMultiplierProperty.Value; set => currentMultiplierProperty.Value = value; }

    private readonly Property<string?> nextMultiplierProperty = new();
    public string? NextMultiplier { get => nextMultiplierProperty.Value; set => nextMultiplierProperty.Value = value; }

    private readonly BoolProperty resetCustomerAnimsProperty = new();
    public bool ResetCustomerAnims { get => resetCustomerAnimsProperty.Value; set => resetCustomerAnimsProperty.Value = value; }

    private readonly BoolProperty isEventStreetProperty = new();
    public bool IsEventStreet { get => isEventStreetProperty.Value; set => isEventStreetProperty.Value = value; }

    private readonly Property<string?> streetHeaderProperty = new();
    public string? StreetHeader { get => streetHeaderProperty.Value; set => streetHeaderProperty.Value = value; }

    private readonly Property<string?> streetTileProperty = new();
    public string? StreetTile { get => streetTileProperty.Value; set => streetTileProperty.Value = value; }

    private readonly Property<string?> streetEndProperty = new();
    public string? StreetEnd { get => streetEndProperty.Value; set => streetEndProperty.Value = value; }

    /// <summary>The ground below the street's end, which fills the screen under a short street.</summary>
    private readonly Property<string?> streetMeadowProperty = new();
    public string? StreetMeadow { get => streetMeadowProperty.Value; set => streetMeadowProperty.Value = value; }

    private readonly Property<string?> eventTimeFormatProperty = new();
    public string? EventTimeFormat { get => eventTimeFormatProperty.Value; set => eventTimeFormatProperty.Value = value; }

    private readonly Property<string?> eventTimeStringProperty = new();
    public string? EventTimeString { get => eventTimeStringProperty.Value; set => eventTimeStringProperty.Value = value; }

    private readonly IntProperty nextCustomerRewardAtProperty = new();
    public int NextCustomerRewardAt { get => nextCustomerRewardAtProperty.Value; set => nextCustomerRewardAtProperty.Value = value; }

    /// <summary>
    /// Set when new customers are offered and released by ApplyCustomers, so the two must stay
    /// paired or the upgrades remain blocked.
    /// </summary>
    private readonly BoolProperty breakInputProperty = new();
    public bool BreakInput { get => breakInputProperty.Value; set => breakInputProperty.Value = value; }

    private readonly BoolProperty canPrestigeProperty = new();
    public bool CanPrestige { get => canPrestigeProperty.Value; set => canPrestigeProperty.Value = value; }

    private readonly BoolProperty hideStreetContentProperty = new();
    public bool HideStreetContent { get => hideStreetContentProperty.Value; set => hideStreetContentProperty.Value = value; }

    private readonly BoolProperty hideStreetButtonsProperty = new();

    /// <summary>
    /// The buttons that hang under the top bar stand above a store's page, so they stay away while such a page is open at
    /// all, also under a dialog that it opened, such as a reward.
    /// </summary>
    public bool HideStreetButtons { get => hideStreetButtonsProperty.Value; set => hideStreetButtonsProperty.Value = value; }

    /// <summary>The step at which the street view is pulsed once more, when its layout has settled.</summary>
    public const int FRAME_REFRESH = 50;

    /// <summary>How long the product cards are refreshed while the popup waits with the count on its target.</summary>
    private const double RefreshAfterTargetSeconds = 2.0;

    /// <summary>
    /// A popup that is not listed here, such as NewCustomers or GenericReward, leaves the street's
    /// content visible behind it.
    /// </summary>
    private static readonly string[] popupsCoveringTheStreet =
        [GamePopups.UpgradeableProducts, GamePopups.Store, GamePopups.AchievementOverview, GamePopups.IncomeOverview, GamePopups.Options];

    private readonly GameContext parentContext;
    private readonly KobalGame model;
    private readonly StreetDefinition streetDefinition;
    /// <summary>
    /// Counts updates up to FRAME_REFRESH and then goes one past it, which marks the pulse as done.
    /// </summary>
    private int frames;
    /// <summary>
    /// Seconds the popup has been open with the count on its target. Each step of the count sets it
    /// back to 0, and past RefreshAfterTargetSeconds the product cards are no longer refreshed.
    /// </summary>
    private double timeTargetCustomerReached;
    /// <summary>
    /// Starts at -1 so that the first update writes the text even when 0 seconds remain.
    /// </summary>
    private int shownEventSeconds = -1;

    /// <summary>
    /// The order matters: SaveStreet needs the model and StreetIndex, the definition needs
    /// StreetName, and the stores need all of these.
    /// </summary>
    public StreetContext(GameContext parentContext, int streetIndex)
    {
        IsEventStreet = streetIndex > 0;
        this.parentContext = parentContext;
        model = parentContext.Model;
        StreetIndex = streetIndex;
        StreetName = SaveStreet.StreetName;
        streetDefinition = Definitions.STREET_VALUES[StreetName];
        Currency = streetDefinition.Currency;
        CurrencyImage = streetDefinition.CurrencyIcon;
        CurrencyImageBoosted = streetDefinition.CurrencyIconBoosted;
        AddedCustomers = Definitions.ADDED_CUSTOMERS;
        StreetHeader = streetDefinition.StreetHeader;
        StreetTile = streetDefinition.StreetTile;
        StreetEnd = streetDefinition.StreetEnd;
        // Replaces only the "-End" part of the name; a street without an end image gets no meadow
        // either.
        StreetMeadow = MeadowOf(StreetEnd);

        AddBuiltStores();
        // Must follow AddBuiltStores, since the building site takes Stores.Count as its index.
        AddNextStoreToBuild();
        StreetDisplayed = true;
        SelectFirstStore();
        // Starts at the saved count, so customers won earlier are not counted up again from 0; the
        // goal and its percentage are then worked out from it.
        CustomerCount = SaveStreet.Customers;
        SetCustomerGoal(CustomerCount);
        setMultipliers();
        // Adds nothing if a building site was added above: that needs the built count to differ
        // from the number of unlock costs, this needs them to be equal.
        AddEventEndStore();
        UpdateMoney();
    }

    public int StreetIndex { get; }
    public string StreetName { get; }
    /// <summary>
    /// Holds built stores only, unlike Stores, so an index here is not meant for the extra entry at
    /// the end of that list.
    /// </summary>
    public List<(string Name, StoreContext Store)> StoresByName { get; } = [];
    /// <summary>
    /// Filled for the main street only; AddEventNeedBars adds no entries, so lookups on an event
    /// street find nothing.
    /// </summary>
    public Dictionary<string, int> NeedIndexByName { get; } = [];

    /// <summary>
    /// The running event, whose street this is; none on the main street. Asked anew each time rather than kept: the street
    /// is built as its event begins, often before the player has claimed the last event and joined this one.
    /// </summary>
    public EventDefinition? EventDefinition =>
        IsEventStreet && model.SaveData.EventRunning is { Length: > 0 } running ? Definitions.EVENT_VALUES.GetValueOrDefault(running) : null;

    /// <summary>
    /// The culture the multiplier texts were last written in. Update compares it by reference, and
    /// setMultipliers records the new one, so a language switch costs one rewrite and not one per
    /// frame.
    /// </summary>
    private System.Globalization.CultureInfo? multipliersCulture;

    /// <summary>
    /// Looked up on every access and not kept, so a street object that is replaced in the save is
    /// picked up at once.
    /// </summary>
    private KobalSave.Street SaveStreet => model.SaveData.Streets[StreetIndex];
    private StoreManager.StreetInformation Information => model.StoreManager.StreetInformations[StreetIndex];
    private PopupManager PopupManager => parentContext.PopupManager;

    public override void Update(float elapsed)
    {
        UpdateEventTime();
        ProductCurrency = VorlMain.Instance.DataManager.GetItemAmount("ProductResource");
        PulseStreetDisplayedOnce();
        UpdateMoney();

        var target = SaveStreet.TheoreticalCustomers;
        // Runs before the stores update, because its answer decides whether their product cards
        // are refreshed, and before NextCustomerRewardAt, which is worked out from the moved
        // count.
        var refresh = UpdateCustomerFigures(target, elapsed);
        UpdateStores(elapsed, refresh);
        UpdateNeeds(elapsed);
        // A count that stands exactly on a multiple gets the one after it: with a step of 100,
        // both 300 and 399 would give 400.
        NextCustomerRewardAt = RewardStepAbove(CustomerCount);
        CanPrestige = parentContext.Tutorial?.PrestigeAvailable ?? false;
        UpdateHideStreetContent();
        CatchUpTutorial();

        // The multipliers are written in the language's decimals; a switch in the options writes them anew.
        if (!ReferenceEquals(multipliersCulture, LocaHelper.Culture)) setMultipliers();
    }

    /// <summary>Starts the street over for a higher multiplier; a fresh view of it takes this one's place.</summary>
    public void Prestige()
    {
        CloseAllPopups();
        ResetCustomerAnims = true;
        // Must come before the new context is built, since that constructor reads stores,
        // customers and multiplier from the save. ResetCustomerAnims is true only for the length
        // of this call.
        model.PrestigeStreet(StreetIndex);
        ResetCustomerAnims = false;
        SoundManager.PlaySound(GameSounds.Prestige);

        var fresh = new StreetContext(parentContext, StreetIndex);
        parentContext.Streets.RemoveAt(StreetIndex);
        // Goes back to the same position, because a street's place in this list has to match its
        // StreetIndex.
        parentContext.Streets.Insert(StreetIndex, fresh);
        parentContext.ActiveStreet = fresh;
    }

    /// <param name="storeName">Null for every store.</param>
    public void RefillStoreProducts(string? storeName)
    {
        foreach (var store in Stores)
        {
            if (storeName is null || store.Name == storeName) store.RefillProducts();
        }
    }

    public void CloseAllPopups() => PopupManager.CloseAllPopups();

    internal void setMultipliers()
    {
        multipliersCulture = LocaHelper.Culture;
        CurrentMultiplier = MultiplierText(SaveStreet.PrestigeMultiplier);
        NextMultiplier = MultiplierText(model.PrestigeMultiplierAfter(StreetIndex));
    }

    /// <summary>
    /// Rounds up, so 12.3 seconds left counts as 13 and the text is next made when 12.0 is reached.
    /// </summary>
    private void UpdateEventTime()
    {
        if (!IsEventStreet) return;

        EventTimeFormat = "EventEndsInFormat";
        var remaining = VorlMain.Instance.DataManager.GetRemainingPromoTime(model.SaveData.EventJoined);

        // The text shows whole seconds at most, so it is made again only when they change.
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownEventSeconds) return;

        shownEventSeconds = seconds;
        EventTimeString = LocaHelper.AsTimeString(remaining, true, false, false);
    }

    /// <summary>
    /// The first 50 updates only count; the 51st switches the flag off and on within one call, and
    /// later ones do nothing.
    /// </summary>
    private void PulseStreetDisplayedOnce()
    {
        if (frames < FRAME_REFRESH) frames++;
        else if (frames == FRAME_REFRESH)
        {
            StreetDisplayed = false;
            StreetDisplayed = true;
            frames++;
        }
    }

    /// <summary>Also before the street is shown, so that its money stands there from the first frame instead of running up from nothing.</summary>
    internal void UpdateMoney()
    {
        // A currency with no entry in the save reads as 0.
        var money = model.SaveData.Currencies.GetValueOrDefault(Currency!);
        if (CurrentMoney != money) CurrentMoney = money;
    }

    private void UpdateStores(float elapsed, bool refresh)
    {
        var income = 0.0;
        // Every entry is updated, the building site included. The sum is gathered in a local, so
        // IncomePerSecond never shows a partial total.
        for (var i = 0; i < Stores.Count; i++)
        {
            var store = Stores[i];
            store.Update(elapsed);
            income += store.IncomePerSecond;
            if (refresh) store.UpdateProductStates();
        }

        IncomePerSecond = income;
    }

    private void UpdateHideStreetContent()
    {
        var layer = parentContext.ShopDisplayed || parentContext.InventoryDisplayed;
        var hide = layer || IsCoveredByPopup(onlyOnTop: true);
        if (HideStreetContent != hide) HideStreetContent = hide;

        // Wider than the content's rule: with a reward on top of the store page, the page is open
        // but not topmost, so the content shows again while the buttons stay hidden.
        var hideButtons = hide || IsCoveredByPopup(onlyOnTop: false);
        if (HideStreetButtons != hideButtons) HideStreetButtons = hideButtons;
    }

    // Runs every frame, so it takes no delegate: a method group bound to the manager would be a new one each call.
    private bool IsCoveredByPopup(bool onlyOnTop)
    {
        foreach (var popup in popupsCoveringTheStreet)
        {
            if (onlyOnTop ? PopupManager.IsTopPopup(popup) : PopupManager.IsOpen(popup)) return true;
        }

        return false;
    }

    /// <summary>Each street's end has a meadow of the same season beside it: "Streets-BaseStreet-End" has "Streets-BaseStreet-Meadow".</summary>
    public static string? MeadowOf(string? end) => end?.Replace("-End", "-Meadow", StringComparison.Ordinal);

    /// <summary>
    /// Two decimals at all times: 1.5 becomes "x1.50", or "x1,50" where the language uses a comma.
    /// </summary>
    private static string MultiplierText(double multiplier) => "x" + multiplier.ToString("0.00", LocaHelper.Culture);
}
