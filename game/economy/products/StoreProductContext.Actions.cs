namespace Zumbra;

// The player's actions on a product card: upgrade, research, its skip, and the tap that finishes the sale cycle.
public sealed partial class StoreProductContext
{
    private const string Yogurt = "Yogurt";

    // The level that the tutorial's upgrade step asks for. Ten levels at once may pass over any one level, so reaching it counts.
    private const int TutorialUpgradeGoal = 10;

    /// <summary>Buys up to the chosen amount of levels; the model buys only those that the currency covers.</summary>
    public void OnUpgrade()
    {
        if (Root.ActiveStreet?.BreakInput == true) return;

        var before = SavedLevel;
        Model.UpgradeProduct(Parent.StreetIndex, Parent.StoreIndex, index, Parent.Currency, UpgradeAmount);
        if (IsTutorialUpgradeStep() && SavedLevel >= TutorialUpgradeGoal) Root.Tutorial!.NextTutorialStep();
        UpgradeLevel += UpgradeAmount;
        Parent.totalProductLevels += UpgradeAmount;
        NeedFeedbackAmount = new ResourceContext(NeedIcon, null, Needs.Count > 0 ? Needs[0].Amount : 0, double.NegativeInfinity);
        if (SavedLevel > before) SoundManager.PlaySound(GameSounds.Upgrade);
    }

    private int SavedLevel => SavedStore?.UnlockedProducts.GetValueOrDefault(Name!) ?? 0;

    /// <summary>Starts the research. The model pays it without a check, so a second click or a button that is out of date stops here.</summary>
    public void OnBuy()
    {
        if (!CanStartResearch()) return;

        AdvanceTutorialOnResearch();
        OnUnlock();
        BoxesLeft = 1;
        Parent.UnlockedProducts += 1;
        SoundManager.PlaySound(GameSounds.Research);
    }

    public void OnUnlock()
    {
        Model.StartProductUnlock(streetIndex, storeIndex, Parent.Currency, Name!);
        Parent.UpdateProductStates();
    }

    /// <summary>A tap on a selling product finishes its sale cycle at the next step.</summary>
    public void OnClickBoost()
    {
        if (!IsUnlocked || !IsClickBoostOn()) return;

        Parent.showFingerTimer = Definitions.DISPLAY_FINGER_TIMER;
        Parent.ShowFinger = false;
        Model.ProductTimerSkip(streetIndex, storeIndex, Name!);
    }

    /// <summary>The research skip: free below 300 s left, else after a rewarded video.</summary>
    public void OnVideo()
    {
        if (SavedStore is not { } store || store.ProductUnlockName != Name) return;

        if (store.ProductUnlockTimer < FreeSkipSeconds) OnAfterVideo(true);
        else videoLoadingAnimationHelper!.LoadAndPlayVideo();
    }

    /// <summary>A research that has ended while the video played is not skipped again, which would put its level back to 1.</summary>
    public void OnAfterVideo(bool success)
    {
        if (!success || SavedStore is not { } store || store.ProductUnlockName != Name) return;

        Model.ProductResearchTimeSkip(streetIndex, storeIndex, Name!);
    }

    private bool CanStartResearch() =>
        IsResearchable && SavedStore is { ProductUnlockName: KobalSave.None } && Model.SaveData.Currencies.GetValueOrDefault(Parent.Currency) >= Definition.UnlockCost;

    private bool IsTutorialUpgradeStep() => Root.Tutorial is { } tutorial && tutorial.TutorialStep == (tutorial.AlternativeTutorialActive ? 4 : 3);

    /// <summary>Researching the yogurt outside its own steps moves the tutorial on to them.</summary>
    private void AdvanceTutorialOnResearch()
    {
        if (Root.Tutorial is not { } tutorial) return;

        var alternative = tutorial.AlternativeTutorialActive;
        var step = tutorial.TutorialStep;
        if (alternative ? step is 3 or 5 : step is 2 or 4) tutorial.NextTutorialStep();
        else if (DisplayName == Yogurt && step != TutorialContext.Finished) tutorial.SetTutorialStep(alternative ? 6 : 5, true);
    }
}
