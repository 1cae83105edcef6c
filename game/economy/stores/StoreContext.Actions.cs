namespace Zumbra;

// The player's actions on a store: build, upgrade, the "Store" popup and its pages, and the construction skip.
public partial class StoreContext
{
    public virtual string RewardId => FormattableString.Invariant($"StoreSkipResearch{StreetIndex}_{StoreIndex}");
    public virtual string? Placement => SkipPlacement;
    public virtual string? TransactionId => null;
    public virtual bool WaitForConfirmation => false;

    /// <summary>
    /// Builds the store of this placeholder. It is checked again here, not only by the button: a second click of the same
    /// frame would otherwise build the store after it, and money must not go below zero.
    /// </summary>
    public void UnlockNextStore()
    {
        if (!CanBuildNow()) return;

        if (HasUnlockReward) GrantUnlockReward();
        Model.UnlockNextStore(StreetIndex, Currency, updateNeeds: true);
        SoundManager.PlaySound(GameSounds.Build);
        if (Tutorial is { } tutorial && (tutorial.AlternativeTutorialActive ? tutorial.TutorialStep is 1 or 11 : tutorial.TutorialStep is 13 or 0))
            tutorial.NextTutorialStep();
        Tracking.TrackEvent("BuildStore" + Name);
        AddToStreet(StreetOfModel);
        TakeBuiltPrices();
    }

    public void UpgradeStore()
    {
        var before = SavedStore.Level;
        Model.UpgradeStore(StreetIndex, StoreIndex, Currency, 1);
        UpgradePrice = Model.CalcShopUpgradePrice(StreetIndex, StoreIndex, 1);
        CanUpgrade = canUpgrade(AmountHeld);
        Level = SavedStore.Level;
        UpdateImage();
        if (IsTutorialAt(normal: 10, alternative: 9)) Tutorial!.NextTutorialStep();
        Tracking.TrackEvent("UpgradeStore" + Name);
        if (SavedStore.Level > before) SoundManager.PlaySound(GameSounds.Upgrade);
    }

    /// <summary>
    /// The trophy's tap. Every store has it, for the street reuses its store views: one that showed the event street's
    /// trophy shows a store of the main street next.
    /// </summary>
    public virtual void OpenTrophy() { }

    public void OpenShopPopup()
    {
        UpgradePrice = -1;
        if (ScrollBarPosition < 0) ScrollBarPosition = (Tutorial?.CanUpgradeStore ?? true) && Products.Count > 3 ? 0.9 : 0;
        if (IsTutorialAt(normal: 1, alternative: 2)) Tutorial!.NextTutorialStep();
        foreach (var product in Products) product.NeedFeedbackAmount = null;
        gameContext.ActiveStreet?.SelectedStore = this;
        gameContext.PopupManager.OpenPopup(GamePopups.Store, this);
        showFingerTimer = Definitions.DISPLAY_FINGER_TIMER;
        ShowFinger = false;
        ResetStoreCustomerAnims = false;
        IncomePerSecond = 1;
        IncomePerSecond = 0;
    }

    public void CloseShopPopup()
    {
        ResetStoreCustomerAnims = true;
        gameContext.ActiveStreet?.SelectedStore = null;
        UpgradeMode?.SetUpgradeModeOne();
        gameContext.PopupManager.ClosePopup(GamePopups.Store);
        OnOpenProductsPage();
    }

    public void OnOpenProductsPage() => (StorePageOpen, ProductPageOpen) = (false, true);

    public void OnOpenStorePage() => (StorePageOpen, ProductPageOpen) = (true, false);

    public void OnVideo()
    {
        if (SavedStreet.StoreUnlockName != Name) return;

        if (SavedStreet.StoreUnlockTimer < Definitions.SKIP_VIDEO_TIME) OnAfterVideo(true);
        else videoLoadingAnimationHelper.LoadAndPlayVideo();
    }

    public virtual void OnAfterVideo(bool success)
    {
        if (success) Model.StoreResearchTimeSkip(StreetIndex);
    }

    /// <summary>The placeholder is still the next store, the street builds nothing else, and the price is there.</summary>
    private bool CanBuildNow() =>
        ToBuy && StoreIndex == SavedStreet.Stores.Count && SavedStreet.StoreUnlockName == KobalSave.None
        && BuyAvailable && CanBeUnlocked && Model.GetNextStorePrice(StreetIndex) <= AmountHeld;

    private StreetContext? StreetOfModel => StreetIndex < gameContext.Streets.Count ? gameContext.Streets[StreetIndex] : parentContext;

    /// <summary>A reward that the ledger refuses, because the player does not hold it, is not shown either.</summary>
    private void GrantUnlockReward()
    {
        if (Data?.ExecuteTransaction(unlockRewardTransactionId, buy: false, consume: true, amount: 1) is null) return;

        UnlockRewardFeedback = new ItemFeedbackContext(UnlockRewardImage, FeedbackTarget.BottomInventory);
        UnlockRewardFeedback = null;
        gameContext.PopupManager.OpenPopup(GamePopups.GenericReward);
        gameContext.Popups?.GenericReward?.InitFromTransaction(unlockRewardTransactionId);
    }

    /// <summary>Names the store on its street and puts the next placeholder, or on an event street the trophy, after it.</summary>
    private void AddToStreet(StreetContext? street)
    {
        if (street is not null)
        {
            street.StoreNames.Add(Name!);
            street.StoresByName.Add((Name!, this));
        }
        RefillProducts();
        if (street is null) return;

        if (streetDefinition!.StoreUnlockCosts.Count != StoreIndex + 1)
        {
            street.Stores.Add(new StoreContext(Model, gameContext, parentContext, StreetIndex, streetName, StoreIndex + 1, newUnlock: true));
            PulseStreetLayout(gameContext.ActiveStreet);
        }
        if (IsOnEventStreet && StoreIndex == 2 && street.EventDefinition is { } eventDefinition)
            street.Stores.Add(new EventEndStoreContext(eventDefinition, Model, gameContext, street, StreetIndex, streetName, StoreIndex + 1, newUnlock: true));
    }

    private void TakeBuiltPrices()
    {
        UpgradePrice = Model.CalcShopUpgradePrice(StreetIndex, StoreIndex, UpgradeAmount);
        CanUpgrade = canUpgrade(AmountHeld);
        FillUpgradeables();
    }
}
