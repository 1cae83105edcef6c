using System.Globalization;

namespace Zumbra;

// The per-frame update. It runs for every store of the shown street, so it allocates nothing in the steady state.
public partial class StoreContext
{
    private const double VideoSkipFrom = Definitions.SKIP_VIDEO_TIME;
    private const double AdButtonFrom = 60;

    public override void Update(float elapsed)
    {
        DisplayedCustomerCount = CalculateDisplayedCustomerCount(totalProductLevels);
        UpdateIncome();
        if (IsCoveredByAnotherStore) return;

        UpdatePlaceOnStreet();
        UpdateTutorialFlags();
        UpdateNeedMarker();
        AdvanceTutorialOnNeeds();
        UpdateBuildingImage();

        var held = AmountHeld;
        UpdateBuyState();
        UpdateProducts(elapsed);
        UpgradeAmount = 1;
        if (IsSaved) UpdateSavedStore(elapsed, held);
        UpdateConstruction();
        TimeSkipTime = skipText.Of(Definitions.STORE_TIME_SKIP);
        UpdateUnlockPulse();
        UpdateAvailability();
        UpdateStoreFlags(elapsed);
        if (videoLoadingAnimationHelper.waitForVideoAvailable) videoLoadingAnimationHelper.UpdateLoading(elapsed);
    }

    /// <summary>While a store popup shows another store, this one only keeps its customer figures.</summary>
    private bool IsCoveredByAnotherStore =>
        gameContext.ActiveStreet is { } street && street.SelectedStore != this && gameContext.PopupManager.IsTopPopup(GamePopups.Store);

    private bool IsFullUpdate => gameContext.PopupManager.IsTopPopup(GamePopups.Store) && SelectedStore == this;

    /// <summary>The store whose popup shows; without a street, the one that the popup was handed.</summary>
    private object? SelectedStore => gameContext.ActiveStreet is { } street ? street.SelectedStore : gameContext.PopupManager.ShownContext(GamePopups.Store);

    private void UpdatePlaceOnStreet()
    {
        currentCurrency = CurrencyOfStreet;
        AdAvailable = VorlMain.Instance?.PlatformManager?.IsAdAvailableForPlacement(SkipPlacement) ?? false;
        ToBuy = StoreIndex == SavedStreet.Stores.Count;
        ProductResource = ItemAmount(ProductResourceItem);
        IsLast = StoreIndex == StoresOnStreet - 1;

        // The street's final store stands on the road; only a placeholder or an event street's last store shows the end.
        if (IsLast && !IsOnEventStreet && SavedStreetDefinition.StoreUnlockCosts.Count == StoreIndex + 1) IsLast = false;
    }

    private StreetDefinition SavedStreetDefinition => Definitions.STREET_VALUES[SavedStreet.StreetName];

    private void UpdateTutorialFlags()
    {
        TutorialGlowDisplayed = true;
        GlowCloseButton = TutorialStep == 11;
        UpdateTutorialLock();
        TutorialUpgradeUnlocked = StreetIndex != 0 || StoreIndex != 0 || (Tutorial?.CanUpgradeStore ?? true);
        DisplayTutorialUpgradeNotice = Level > 0 && !TutorialUpgradeUnlocked;
        ShowTutorialCounterBlocker = Tutorial is { AlternativeTutorialActive: true, TutorialStep: < TutorialContext.Finished };
    }

    private void UpdateTutorialLock()
    {
        if (IsOnEventStreet)
        {
            var needed = GetNeededCustomers(StoreIndex);
            TutorialLocked = ShownCustomers < needed;
            TutorialCustomers = needed;
            return;
        }

        TutorialLocked = StoreIndex switch
        {
            1 => !(Tutorial?.CanUnlockSecondStore ?? true),
            2 => !(Tutorial?.CanUnlockThirdStore ?? true),
            _ => false,
        };
        TutorialCustomers = Tutorial?.TargetCustomers ?? 0;
    }

    private void UpdateNeedMarker()
    {
        var informations = Model.StoreManager.StreetInformations;
        if (Products.Count == 0 || Products[0].Needs is not { Count: > 0 } needs || StreetIndex >= informations.Count)
        {
            NeedPercent = 0;
            NeedIcon = null;
            return;
        }

        var need = needs[0];
        NeedIcon = need.Icon;
        if (need.Name is { } name && parentContext is { } street && street.NeedIndexByName.TryGetValue(name, out var index)
            && informations[StreetIndex].TagSupply.ContainsKey(name) && index < street.Needs.Count)
            NeedPercent = street.Needs[index].Percent;
    }

    private void AdvanceTutorialOnNeeds()
    {
        if (parentContext is not { } street || street.Needs.Count < 2 || street.CustomerCount < Definitions.SECOND_NEED) return;

        if (IsTutorialAt(normal: 12, alternative: 10)) Tutorial!.NextTutorialStep();
    }

    private void UpdateBuildingImage()
    {
        if (!ToBuy && !IsResearching) UpdateImage();
        else if (IsResearching) Image = ConstructionImage;
    }

    private void UpdateBuyState()
    {
        if (Level > 0)
        {
            if (ToggleUnlockAnimation) ToggleUnlockAnimation = false;
            return;
        }

        CanBuy = BuyPrice <= AmountHeld && !(StoreIndex >= 1 && IsPreviousStoreBuilding);
    }

    private bool IsPreviousStoreBuilding => parentContext is { } street
        ? StoreIndex - 1 < street.Stores.Count && street.Stores[StoreIndex - 1].IsResearching
        : SavedStreet.StoreUnlockName == streetDefinition!.StoreUnlockCosts[StoreIndex - 1].Key;

    private void UpdateSavedStore(float elapsed, double held)
    {
        UpgradePrice = Model.CalcShopUpgradePrice(StreetIndex, StoreIndex, UpgradeAmount);
        CanUpgrade = canUpgrade(held);
        Level = SavedStore.Level;
        UpdateIncomeFeedback(elapsed);
    }

    /// <summary>
    /// The countdown and the sum run in fields, and the bound members show them as of the last rising money: a bound
    /// number that changes at every frame would cost a new box at every frame.
    /// </summary>
    private void UpdateIncomeFeedback(float elapsed)
    {
        incomeProgress -= elapsed;
        incomeCollection += SavedStore.IncomeCollected;
        if (incomeProgress >= 0 || incomeCollection <= 0) return;

        Feedback = new MoneyFeedbackContext(incomeCollection, CurrencyImage, 0);
        (IncomeProgress, IncomeCollection) = (incomeProgress, incomeCollection);
        (incomeProgress, incomeCollection) = (Definitions.STORE_INCOME_TIMER, 0);
    }

    private void UpdateConstruction()
    {
        if (SavedStreet.StoreUnlockName != Name)
        {
            IsResearching = false;
            return;
        }

        IsResearching = true;
        var left = (float)SavedStreet.StoreUnlockTimer;
        ShowVideoIcon = left > VideoSkipFrom;
        VideoFormat = left < VideoSkipFrom ? "AdSkip" : "SkipTimeFormat";
        UpdateUnlockTimer(left);
        DisplayAdButton = left > AdButtonFrom;
    }

    /// <summary>The text changes once a second, so it and the share of the work left are made only then; the bar eases between them.</summary>
    private void UpdateUnlockTimer(float left)
    {
        var seconds = (long)MathF.Round(left);
        if (seconds == shownUnlockSeconds && UnlockTimer is not null) return;

        shownUnlockSeconds = seconds;
        UnlockTimer = LocaHelper.AsTimeString(left, isInSeconds: true, showMinutes: false, spacing: false);
        UnlockPercentage = left / StoreDefinition!.UnlockDuration;
    }

    private void UpdateUnlockPulse()
    {
        var unlockName = SavedStreet.StoreUnlockName;
        if (unlockName == KobalSave.None && lastUnlockName == Name) ToggleUnlockAnimation = true;
        lastUnlockName = unlockName;
    }

    private void UpdateAvailability()
    {
        UpgradeAvailable = StoreIndex == 0 ? TutorialUpgradeUnlocked : Level > 0 && TutorialUpgradeUnlocked;
        BuyAvailable = Level == 0 && !TutorialLocked && !IsResearching;
        // The log forgets what a cloud save has carried; the reward that a prestige's rebuild would pay again is no longer held.
        HasUnlockReward = RemoteFlag(UnlockRewardFlag) && Data is { } data && data.ContainsTransactionDefinition(unlockRewardTransactionId)
            && (BuyAvailable || TutorialLocked) && !WasLogged(data, unlockRewardTransactionId) && data.GetItemAmount(unlockRewardTransactionId) > 0;
        CurrentMultiplier = 1 + 0.25 * (WholeLevel - 1);
        NextMultiplier = 1 + 0.25 * WholeLevel;
        // Only the store upgrade has a way on from the street; the customers that step 9 waits for need the store's products.
        BlockStoreInteraction = Tutorial is { AlternativeTutorialActive: false, TutorialStep: 10 };
        StreetImage = IsLast ? StreetEndImage : StreetTileImage;
    }

    private void UpdateStoreFlags(float elapsed)
    {
        UpdateFinger(elapsed);
        ShowCustomerAnimation = true;
        if (Products.Count > 0) NeedColor = Products[0].NeedColor;
        IsLocked = Level == 0;
        CanBeUnlocked = ShownCustomers >= GetNeededCustomers(StoreIndex) && Level == 0;
        IsBuilding = IsResearching;
        IsReady = Level > 0;
        DisplayBuildingReward = Data is { } data && data.ContainsTransactionDefinition(unlockRewardTransactionId) && data.GetItemAmount(unlockRewardTransactionId) == 1;
        UpdateWoodHeader();
    }

    /// <summary>The hint that a tap hurries a product belongs to the first steps of the tutorial, and goes with them.</summary>
    private void UpdateFinger(float elapsed)
    {
        if (TutorialStep > LastFingerStep) ShowFinger = false;
        if (showFingerTimer <= 0 || !RemoteFlag(ClickBoostFlag) || TutorialStep > LastFingerStep) return;

        showFingerTimer -= elapsed;
        if (showFingerTimer <= 0) ShowFinger = true;
    }

    private static bool RemoteFlag(string name) => Constants.Instance is { } constants && constants.GetRemoteBool(name, newUser: false, sendEvent: true);

    /// <summary>A loop, so that the check makes no closure at every frame.</summary>
    private static bool WasLogged(DataManager data, string transactionId)
    {
        if (data.CurrentData?.LoggedTransactions is not { } logged) return false;

        foreach (var transaction in logged)
        {
            if (transaction.TransactionId == transactionId) return true;
        }
        return false;
    }

    private static string IncomeLine(double incomePerSecond, double multiplier) => string.Format(LocaHelper.Culture, "{0}: <b>{1} {2:0.00}</b>",
        LumoLocalization.GetTranslationText("IncomeOverviewTitle"),
        LocaHelper.AsExponentialString(incomePerSecond, isMoney: true, LocaHelper.ExponentSystem.preferred, forcePercent: false, maxParts: 2, digits: 1, round: true, asMultiplier: false),
        multiplier);
}
