namespace Zumbra;

// The per-frame refresh of a product card and the refreshes of its state, rank and picture. A frame allocates nothing
// here but the money feedback of a finished sale.
public sealed partial class StoreProductContext
{
    /// <summary>Below this many seconds of research left, the skip is free.</summary>
    private const double FreeSkipSeconds = Definitions.SKIP_VIDEO_TIME;

    /// <summary>A product without a sale timer shows a day.</summary>
    private const double NoSaleSeconds = 24 * 60 * 60;

    /// <summary>The second product glows until this step, while its research may still run.</summary>
    private const int LastSecondProductGlowStep = 5;

    /// <summary>The card's own step: a full one, and the wait for a rewarded video.</summary>
    public override void Update(float elapsed)
    {
        Update(elapsed, true);
        if (videoLoadingAnimationHelper is { waitForVideoAvailable: true } helper) helper.UpdateLoading(elapsed);
    }

    /// <param name="fullUpdate">True while the store's popup is on top: prices, levels, timers and needs are refreshed too.</param>
    public void Update(float elapsed, bool fullUpdate)
    {
        if (SavedStore is not { } store) return;

        TimeSkipTime = skipText.Of(Definitions.PRODUCT_TIME_SKIP);
        currentMoney = Model.SaveData.Currencies.GetValueOrDefault(Parent.Currency);
        UpdateCustomerUnlock();
        IsOptional = StoreDefinition.Products[Name!];
        if (fullUpdate) UpdateTutorialGlow();

        if (IsResearchable) UpdateResearchable(store);
        else if (IsResearching) UpdateResearching(store);
        else UpdateSelling(store, elapsed, fullUpdate);
    }

    public void UpdateUnlockState()
    {
        if (StoreAt(storeIndex) is not { } store) return;

        var wasResearching = IsResearching;
        var unlocked = HasLevel(store);
        IsBuyable = Model.IsProductUnlockable(streetIndex, storeIndex, Name!, index);
        IsUnlocked = unlocked;
        IsResearching = store.ProductUnlockName == Name;
        IsResearchable = IsBuyable && !IsResearching && !IsUnlocked;
        IsLocked = !IsResearchable && !IsResearching && !IsUnlocked;
        TitleText = IsUnlocked ? "ProductTitleFormat" : "ProductLockedTitleFormat";
        if (wasResearching && IsUnlocked) SoundManager.PlaySound(GameSounds.ResearchDone);
    }

    /// <summary>The rank's images and multiplier; a product of the event street only has the first rank.</summary>
    public void UpdateHeaderAndCircle()
    {
        var tiers = Definitions.PRODUCTLEVEL_VALUES;
        if (tiers.Count == 0) return;

        var tier = tiers[Definition.IsEventOnlyProduct ? 0 : Definitions.GetProductRarityLevel(Name!)].Value;
        RarityMultiplier = tier.Multiplier;
        CircleImage = tier.CircleImage;
        HeaderImage = tier.HeaderImage;
        FrameImage = tier.FrameImage;
    }

    public void UpdateBackgroundSprite() => BackgroundSprite = CustomerUnlocked ? StoreDefinition.BackgroundImage : StoreDefinition.BackgroundEmptyImage;

    /// <summary>The save's record of the store; null while the store is not built.</summary>
    private KobalSave.Store? SavedStore => parent is null ? null : StoreAt(parent.StoreIndex);

    private KobalSave.Store? StoreAt(int store)
    {
        if (parent is null) return null;

        var streets = parent.Model.SaveData.Streets;
        if (streetIndex >= streets.Count) return null;

        var stores = streets[streetIndex].Stores;
        return store < stores.Count ? stores[store] : null;
    }

    /// <summary>A level-0 entry stands for a product that is only offered: it is taken out of the save.</summary>
    private bool HasLevel(KobalSave.Store store)
    {
        if (!store.UnlockedProducts.TryGetValue(Name!, out var level)) return false;

        if (level == 0) store.UnlockedProducts.Remove(Name!);
        return level != 0;
    }

    private void UpdateCustomerUnlock()
    {
        CustomerUnlockCount = Definitions.PRODUCT_UNLOCKS.TryGetValue(Name!, out var count) ? count : 1;
        if (Root.ActiveStreet is not { } street)
        {
            CustomerUnlocked = false;
            return;
        }

        var unlocked = CustomerUnlockCount <= street.CustomerCount;
        if (unlocked == CustomerUnlocked) return;

        CustomerUnlocked = unlocked;
        UpdateBackgroundSprite();
    }

    /// <summary>
    /// The first product glows up to the step that asks for the second one's research, and the second from that step to
    /// step 5: the glow never marks one product while the guide asks for another.
    /// </summary>
    private void UpdateTutorialGlow()
    {
        var tutorial = Root.Tutorial;
        var step = tutorial?.TutorialStep ?? TutorialContext.Finished;
        var secondResearch = (tutorial is { AlternativeTutorialActive: true } ? TutorialVariant.Alternative : TutorialVariant.Normal).SecondResearchStep;
        TutorialGlowDisplayed = (index == 0 && step < secondResearch) || (index == 1 && step >= secondResearch && step <= LastSecondProductGlowStep);
    }

    private void UpdateResearchable(KobalSave.Store store)
    {
        BuyCost = Definition.UnlockCost;
        ResearchWaits = store.ProductUnlockName != KobalSave.None;
        CanBuy = !ResearchWaits && currentMoney >= BuyCost;
    }

    /// <summary>A research that a skip has ended still has time on its timer, so its end is also told by the store's research name.</summary>
    private void UpdateResearching(KobalSave.Store store)
    {
        var left = store.ProductUnlockTimer;
        ShowVideoIcon = left > FreeSkipSeconds;
        Progress = 1;
        UnlockTimer = timerText.Of(left);
        VideoFormat = left < FreeSkipSeconds ? "AdSkip" : "SkipTimeFormat";
        LinearProgress = left / Definition.UnlockTime;
        if (left <= 0 || store.ProductUnlockName != Name) UpdateUnlockState();
        AdAvailable = left < FreeSkipSeconds || VorlMain.Instance.PlatformManager.IsAdAvailableForPlacement(SkipResearchPlacement);
    }

    /// <summary>Also runs for a locked product, whose needs show what its research would bring.</summary>
    private void UpdateSelling(KobalSave.Store store, float elapsed, bool fullUpdate)
    {
        Multiplier = Parent.CurrentMultiplier * RarityMultiplier * Model.BonusManager.GetCumulativeBonusMultiplier(effectTypes);
        CycleTime = Definition.CycleTime;
        SellPrice = Definition.Price * Multiplier;
        NeedIcon = Needs.Count > 0 ? Needs[0].Icon : null;
        if (IsUnlocked) UpdateUnlocked(store, fullUpdate);
        if (fullUpdate) UpdateNeeds(elapsed);
    }

    private void UpdateUnlocked(KobalSave.Store store, bool fullUpdate)
    {
        lastProgress = Progress;
        var progress = SaleProgress(store, fullUpdate);
        UnitsSoldPerCycle = UnitsSold();
        RaritySellPrice = SellPrice;
        // As the sales pay it from the level now: the last sale's units are behind after a load, a prestige or an upgrade.
        IncomePerSecond = Model.StoreManager.IncomePerSecond(streetIndex, store, Name!, store.Level);
        CompletedCycle = progress < lastProgress;
        if (CompletedCycle) ShowSale();
        Storage = store.ProductStorage.GetValueOrDefault(Name!);
        if (fullUpdate) UpdateUpgrade(store);
        Progress = progress;
        ShowFinger = ClickBoostActive && Parent.ShowFinger && IsFirstSellingProduct();
    }

    /// <summary>The share of the sale cycle that has passed; a product without a sale timer shows a full one.</summary>
    private double SaleProgress(KobalSave.Store store, bool fullUpdate)
    {
        if (!store.ProductSellTimer.TryGetValue(Name!, out var left))
        {
            UnlockTimer = timerText.Of(NoSaleSeconds);
            return 1;
        }

        if (fullUpdate) UnlockTimer = timerText.Of(left);
        return 1 - left / CycleTime;
    }

    private double UnitsSold()
    {
        var sells = Model.StoreManager.StreetInformations[streetIndex].ProductUnitSells;
        if (sells.TryGetValue(Name!, out var units)) return units;

        sells.Add(Name!, 0);
        return 0;
    }

    /// <summary>
    /// The boxes on the counter run 1, 0, 3, 2, 1, 0, 3 ... and the money rises above the box that was sold: what the sale
    /// earned, as the card's own price leaves out what the sale does not count, such as a type's bonus on an event's product.
    /// </summary>
    private void ShowSale()
    {
        if (BoxesLeft <= 0) BoxesLeft = 4;
        BoxesLeft--;
        var earned = Model.StoreManager.StreetInformations[streetIndex].ProductCurrencySells.GetValueOrDefault(Name!);
        if (earned > 0) Feedback = new MoneyFeedbackContext(earned, Parent.CurrencyImage, BoxesLeft * 130f);
    }

    private void UpdateUpgrade(KobalSave.Store store)
    {
        UpgradeAmount = (int)Root.CurrentMode;
        UpgradePrice = Model.CalcProductUpgradePrice(streetIndex, Parent.StoreIndex, Name!, UpgradeAmount);
        UpgradeLevel = store.UnlockedProducts.GetValueOrDefault(Name!);
        CanUpgrade = currentMoney >= UpgradePrice;
        UpgradeIcon = UpgradeIconOf(UpgradeAmount);
    }

    private static string UpgradeIconOf(int amount) => amount switch
    {
        1 => "UI-IconUpgrade1",
        10 => "UI-IconUpgrade10",
        50 => "UI-IconUpgrade50",
        _ => "UI-IconUpgrade" + amount,
    };

    /// <summary>The click-boost hint points at the first product of the list that sells.</summary>
    private bool IsFirstSellingProduct()
    {
        var products = Parent.Products;
        for (var i = 0; i < products.Count; i++)
        {
            if (products[i] is { IsUnlocked: true, UpgradeLevel: > 0 } first) return ReferenceEquals(first, this);
        }

        return false;
    }

    private void UpdateNeeds(float elapsed)
    {
        for (var i = 0; i < Needs.Count; i++)
        {
            Needs[i].AmountMultiplier = UpgradeAmount;
            Needs[i].Update(elapsed);
        }
    }
}
