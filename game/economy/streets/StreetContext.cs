using System.Globalization;

namespace Zumbra;

/// <summary>One street: its stores in build order, the need bars, the customers it has won and the goals ahead.</summary>
public sealed class StreetContext : UpdatedContext
{
    private readonly DoubleProperty currentMoneyProperty = new();
    public double CurrentMoney { get => currentMoneyProperty.Value; set => currentMoneyProperty.Value = value; }

    private readonly Property<Collection<StoreContext>> storesProperty = new(new Collection<StoreContext>());
    public Collection<StoreContext> Stores { get => storesProperty.Value; set => storesProperty.Value = value; }

    private readonly Property<Collection<NeedResourceContext>> needsProperty = new(new Collection<NeedResourceContext>());
    public Collection<NeedResourceContext> Needs { get => needsProperty.Value; set => needsProperty.Value = value; }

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

    private readonly BoolProperty newCustomerPanelDisplayedProperty = new();
    public bool NewCustomerPanelDisplayed { get => newCustomerPanelDisplayedProperty.Value; set => newCustomerPanelDisplayedProperty.Value = value; }

    private readonly DoubleProperty addedCustomersProperty = new();
    public double AddedCustomers { get => addedCustomersProperty.Value; set => addedCustomersProperty.Value = value; }

    private readonly BoolProperty customerAnimationRunningProperty = new();
    public bool CustomerAnimationRunning { get => customerAnimationRunningProperty.Value; set => customerAnimationRunningProperty.Value = value; }

    private readonly DoubleProperty customerPercentageProperty = new();
    public double CustomerPercentage { get => customerPercentageProperty.Value; set => customerPercentageProperty.Value = value; }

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

    private readonly Property<string?> eventTimeFormatProperty = new();
    public string? EventTimeFormat { get => eventTimeFormatProperty.Value; set => eventTimeFormatProperty.Value = value; }

    private readonly Property<string?> eventTimeStringProperty = new();
    public string? EventTimeString { get => eventTimeStringProperty.Value; set => eventTimeStringProperty.Value = value; }

    private readonly IntProperty nextCustomerRewardAtProperty = new();
    public int NextCustomerRewardAt { get => nextCustomerRewardAtProperty.Value; set => nextCustomerRewardAtProperty.Value = value; }

    private readonly BoolProperty breakInputProperty = new();
    public bool BreakInput { get => breakInputProperty.Value; set => breakInputProperty.Value = value; }

    private readonly BoolProperty canPrestigeProperty = new();
    public bool CanPrestige { get => canPrestigeProperty.Value; set => canPrestigeProperty.Value = value; }

    private readonly BoolProperty hideStreetContentProperty = new();
    public bool HideStreetContent { get => hideStreetContentProperty.Value; set => hideStreetContentProperty.Value = value; }

    /// <summary>The step at which the street view is pulsed once more, when its layout has settled.</summary>
    public const int FRAME_REFRESH = 50;

    /// <summary>How many steps the need bars keep refreshing the product cards after the customers have arrived.</summary>
    private const double RefreshAfterTargetSeconds = 2.0;

    private static readonly string[] popupsCoveringTheStreet =
        [GamePopups.UpgradeableProducts, GamePopups.Store, GamePopups.AchievementOverview, GamePopups.IncomeOverview, GamePopups.Options];

    private readonly GameContext parentContext;
    private readonly KobalGame model;
    private readonly StreetDefinition streetDefinition;
    private int frames;
    private double timeTargetCustomerReached;
    private int shownEventSeconds = -1;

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

        AddBuiltStores();
        AddNextStoreToBuild();
        StreetDisplayed = true;
        SelectFirstStore();
        CustomerCount = SaveStreet.Customers;
        SetCustomerGoal(CustomerCount);
        setMultipliers();
        AddEventEndStore();
    }

    public int StreetIndex { get; }
    public string StreetName { get; }
    public List<(string Name, StoreContext Store)> StoresByName { get; } = [];
    public Dictionary<string, int> NeedIndexByName { get; } = [];
    public EventDefinition? EventDefinition { get; private set; }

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
        var refresh = UpdateCustomerFigures(target, elapsed);
        UpdateStores(elapsed, refresh);
        UpdateNeeds(elapsed);
        NextCustomerRewardAt = RewardStepAbove(CustomerCount);
        CanPrestige = parentContext.Tutorial?.PrestigeAvailable ?? false;
        UpdateHideStreetContent();
        CatchUpAlternativeTutorial();
    }

    /// <summary>The player has confirmed the new customers: they arrive, and from the next step on the count runs up to them.</summary>
    public void ApplyCustomers()
    {
        BreakInput = false;
        AdvanceTutorialOnCustomers();
        model.StoreManager.ApplyCustomerCount(StreetIndex);
        CustomerAnimationRunning = true;
        NewCustomerPanelDisplayed = false;
        RefillStoreProducts(null);
    }

    /// <summary>Starts the street over for a higher multiplier; a fresh view of it takes this one's place.</summary>
    public void Prestige()
    {
        CloseAllPopups();
        ResetCustomerAnims = true;
        model.PrestigeStreet(StreetIndex);
        ResetCustomerAnims = false;
        SoundManager.PlaySound(GameSounds.Prestige);

        var fresh = new StreetContext(parentContext, StreetIndex);
        parentContext.Streets.RemoveAt(StreetIndex);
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

    /// <summary>Moves the shown count a tenth of the way to the target; true when it moved.</summary>
    internal bool updateCustomers(double targetCustomers)
    {
        if (CustomerCount == targetCustomers)
        {
            CustomerAnimationRunning = false;
            CustomerCount = SaveStreet.Customers;
        }
        else if (!NewCustomerPanelDisplayed && !CustomerAnimationRunning)
        {
            OfferNewCustomers();
            return false;
        }

        if (CustomerCount >= targetCustomers || NewCustomerPanelDisplayed) return false;

        CustomerCount += Math.Max(1, Math.Floor((targetCustomers - CustomerCount) / 10));
        var goalTransaction = SetCustomerGoal(CustomerCount);
        timeTargetCustomerReached = 0;
        setMultipliers();
        GrantEventRewards();
        if (CustomerCount == targetCustomers) CustomerAnimationRunning = false;
        if (CustomerCount % Definitions.CUSTOMER_REWARD_OFFSET_SMALL == 0) PayCustomerGoal(goalTransaction);
        return true;
    }

    /// <summary>Makes one bar for each need of the street, and forgets the old ones.</summary>
    internal void initNeeds()
    {
        Needs ??= new Collection<NeedResourceContext>();
        Needs.Clear();
        NeedIndexByName.Clear();
        if (IsEventStreet) AddEventNeedBars();
        else AddMainNeedBars();
    }

    internal void setMultipliers()
    {
        var multiplier = SaveStreet.PrestigeMultiplier;
        CurrentMultiplier = MultiplierText(multiplier);
        NextMultiplier = MultiplierText(multiplier + model.GetMultiplierForCustomers(CustomerCount));
    }

    private void AddBuiltStores()
    {
        for (var i = 0; i < SaveStreet.Stores.Count; i++) AddBuiltStore(new StoreContext(model, parentContext, this, StreetIndex, StreetName, i, false));
    }

    private void AddBuiltStore(StoreContext store)
    {
        Stores.Add(store);
        StoreNames.Add(store.Name!);
        StoresByName.Add((store.Name!, store));
    }

    private void AddNextStoreToBuild()
    {
        if (SaveStreet.Stores.Count != streetDefinition.StoreUnlockCosts.Count)
            Stores.Add(new StoreContext(model, parentContext, this, StreetIndex, StreetName, Stores.Count, true));
    }

    /// <summary>Selects the first store, and lets the store popup take its view once, so that its first opening is quick.</summary>
    private void SelectFirstStore()
    {
        if (StoresByName.Count == 0) return;

        SelectedStore = StoresByName[0].Store;
        PopupManager.OpenPopup(GamePopups.Store);
        PopupManager.ClosePopup(GamePopups.Store);
    }

    private void AddEventEndStore()
    {
        if (!IsEventStreet || model.EventManager.JoinedEventName is not { Length: > 0 } joined) return;

        EventDefinition = Definitions.EVENT_VALUES[joined];
        if (SaveStreet.Stores.Count == streetDefinition.StoreUnlockCosts.Count)
            Stores.Add(new EventEndStoreContext(EventDefinition, model, parentContext, this, StreetIndex, StreetName, Stores.Count, true));
    }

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

    private void UpdateMoney()
    {
        var money = model.SaveData.Currencies.GetValueOrDefault(Currency!);
        if (CurrentMoney != money) CurrentMoney = money;
    }

    /// <summary>Moves the shown customers; true while the product cards should follow them.</summary>
    private bool UpdateCustomerFigures(double target, float elapsed)
    {
        KeepNewCustomersOffered();
        var moved = updateCustomers(target);
        if (NewCustomerPanelDisplayed && CustomerCount == target)
        {
            timeTargetCustomerReached += elapsed;
            moved = true;
        }

        return moved && timeTargetCustomerReached <= RefreshAfterTargetSeconds;
    }

    private void UpdateStores(float elapsed, bool refresh)
    {
        var income = 0.0;
        for (var i = 0; i < Stores.Count; i++)
        {
            var store = Stores[i];
            store.Update(elapsed);
            income += store.IncomePerSecond;
            if (refresh) store.UpdateProductStates();
        }

        IncomePerSecond = income;
    }

    /// <summary>A bar's maximum climbs by 5 a step towards a larger need, and drops to a smaller one at once.</summary>
    private void UpdateNeeds(float elapsed)
    {
        var information = Information;
        if (Needs is null || Needs.Count != information.TagNeeds.Count) initNeeds();

        foreach (var bar in Needs!)
        {
            if (bar.Name is null || !information.TagNeeds.TryGetValue(bar.Name, out var need)) continue;

            bar.baseAmount = information.TagSupply.GetValueOrDefault(bar.Name);
            if (need > bar.MaxAmount) bar.MaxAmount += 5;
            else if (need < bar.MaxAmount) bar.MaxAmount = need;
            bar.Update(elapsed);
        }
    }

    private void UpdateHideStreetContent()
    {
        var hide = parentContext.ShopDisplayed || parentContext.InventoryDisplayed || IsCoveredByPopup();
        if (HideStreetContent != hide) HideStreetContent = hide;
    }

    private bool IsCoveredByPopup()
    {
        foreach (var popup in popupsCoveringTheStreet)
        {
            if (PopupManager.IsTopPopup(popup)) return true;
        }

        return false;
    }

    /// <summary>A player of the alternative tutorial who has built the second store already is past the steps that ask for it.</summary>
    private void CatchUpAlternativeTutorial()
    {
        if (parentContext.Tutorial is not { AlternativeTutorialActive: true, TutorialStep: <= 11 } tutorial) return;
        if (Stores.Count < 3 || Stores[1].Level <= 0) return;

        AdvanceTutorialTo(tutorial, 12);
    }

    private void AdvanceTutorialOnCustomers()
    {
        if (parentContext.Tutorial is not { } tutorial) return;

        if (!tutorial.AlternativeTutorialActive)
        {
            if (tutorial.TutorialStep == 9) tutorial.NextTutorialStep();
        }
        else if (tutorial.TutorialStep < 9)
        {
            AdvanceTutorialTo(tutorial, 9);
            if (Stores.Count > 0 && Stores[0].Level > 1) tutorial.NextTutorialStep();
        }
    }

    /// <summary>Stops early should a step not advance, rather than spin.</summary>
    private static void AdvanceTutorialTo(TutorialContext tutorial, int step)
    {
        while (tutorial.TutorialStep < step)
        {
            var before = tutorial.TutorialStep;
            tutorial.NextTutorialStep();
            if (tutorial.TutorialStep == before) return;
        }
    }

    /// <summary>Opens the new-customers popup and blocks the product upgrades until the player answers it.</summary>
    private void OfferNewCustomers()
    {
        OpenNewCustomersPopup();
        NewCustomerPanelDisplayed = true;
        BreakInput = true;
    }

    /// <summary>Closing every popup closes this one too; it opens again, for its button is the only way on.</summary>
    private void KeepNewCustomersOffered()
    {
        if (NewCustomerPanelDisplayed && !PopupManager.IsOpen(GamePopups.NewCustomers)) OpenNewCustomersPopup();
    }

    private void OpenNewCustomersPopup()
    {
        PopupManager.OpenPopup(GamePopups.NewCustomers);
        parentContext.Popups?.NewCustomers?.Init();
    }

    /// <summary>Sets the goal that the count works towards, and answers the transaction that reaching it pays.</summary>
    private string SetCustomerGoal(double customers)
    {
        CustomerPercentage = Definitions.GetPercentageToNextCustomerGoal(customers, StreetIndex, out var target, out var icon, out var transaction);
        TargetCustomerRewardIcon = icon;
        TargetCustomers = target;
        return transaction;
    }

    /// <summary>The reward is paid in any case; it is shown only where the game has a reward popup to show it in.</summary>
    private void PayCustomerGoal(string transaction)
    {
        VorlMain.Instance.DataManager.ExecuteTransaction(transaction, buy: false, consume: true, amount: 1);
        if (parentContext.Popups?.GenericReward is not { } reward) return;

        PopupManager.OpenPopup(GamePopups.GenericReward);
        reward.InitFromTransaction(transaction);
    }

    /// <summary>An event street's tier rewards are earned here; the event's collection popup pays them.</summary>
    private void GrantEventRewards()
    {
        if (!IsEventStreet) return;

        if (EventDefinition is null && model.EventManager.RunningEventName is { Length: > 0 } running)
            EventDefinition = Definitions.EVENT_VALUES.GetValueOrDefault(running);
        if (EventDefinition is null) return;

        var earned = model.SaveData.EventRewards;
        foreach (var (threshold, transaction) in EventDefinition.Rewards)
        {
            if (earned.Contains(transaction) || CustomerCount < threshold) continue;

            earned.Add(transaction);
            Tracking.TrackEvent("EventReward_" + transaction);
        }
    }

    private void AddEventNeedBars()
    {
        foreach (var (store, _) in streetDefinition.StoreUnlockCosts)
        {
            var product = Definitions.STORE_VALUES[store].Products.GetAt(0).Key;
            var need = Definitions.PRODUCT_VALUES[product].Tags.GetAt(0).Key;
            var unlockAt = streetDefinition.StoreCustomerUnlocks.GetValueOrDefault(store);
            Needs.Add(NeedBar(need, unlockAt));
        }
    }

    private void AddMainNeedBars()
    {
        var i = 0;
        foreach (var (need, _) in Information.TagNeeds)
        {
            NeedIndexByName[need] = i;
            Needs.Add(NeedBar(need, i switch { 0 => 0, 1 => Definitions.SECOND_NEED, _ => Definitions.THIRD_NEED }));
            i++;
        }
    }

    private NeedResourceContext NeedBar(string need, double unlockAt)
    {
        var amount = Information.TagNeeds.GetValueOrDefault(need);
        var icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(need)?.Icon;
        return new NeedResourceContext(parentContext, this, unlockAt, icon, need, amount, amount, Definitions.GetColorForNeed(need), instantlyDisable: false);
    }

    /// <summary>The next multiple of the customer-goal step, in 32-bit whole numbers as the counter shows it.</summary>
    private static int RewardStepAbove(double customers)
    {
        var step = Definitions.CUSTOMER_REWARD_OFFSET_SMALL;
        return step == 0 ? 0 : step * ((int)customers / step + 1);
    }

    private static string MultiplierText(double multiplier) => string.Create(CultureInfo.InvariantCulture, $"x{multiplier:0.00}");
}
