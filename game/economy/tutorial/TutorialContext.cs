namespace Zumbra;

/// <summary>Guides a new player through the first street, in one of two variants, and opens the game's features one by one.</summary>
public sealed class TutorialContext : UpdatedContext
{
    /// <summary>The step of a finished tutorial.</summary>
    public const int Finished = 1000;

    private readonly GameContext parentContext;

    private readonly IntProperty tutorialStepProperty = new();
    public int TutorialStep { get => tutorialStepProperty.Value; set => tutorialStepProperty.Value = value; }

    private readonly BoolProperty alternativeTutorialActiveProperty = new();
    public bool AlternativeTutorialActive { get => alternativeTutorialActiveProperty.Value; set => alternativeTutorialActiveProperty.Value = value; }

    private readonly Property<string?> tutorialTextProperty = new();
    public string? TutorialText { get => tutorialTextProperty.Value; set => tutorialTextProperty.Value = value; }

    private readonly BoolProperty tutorialDisplayedProperty = new();
    public bool TutorialDisplayed { get => tutorialDisplayedProperty.Value; set => tutorialDisplayedProperty.Value = value; }

    private readonly Property<string?> tutorialCharacterProperty = new();
    public string? TutorialCharacter { get => tutorialCharacterProperty.Value; set => tutorialCharacterProperty.Value = value; }

    private readonly Property<string?> nextStepTextProperty = new();
    public string? NextStepText { get => nextStepTextProperty.Value; set => nextStepTextProperty.Value = value; }

    private readonly Property<string?> nextStepIconProperty = new();
    public string? NextStepIcon { get => nextStepIconProperty.Value; set => nextStepIconProperty.Value = value; }

    private readonly BoolProperty manualStepProperty = new();
    public bool ManualStep { get => manualStepProperty.Value; set => manualStepProperty.Value = value; }

    private readonly BoolProperty canGoBackProperty = new();
    public bool CanGoBack { get => canGoBackProperty.Value; set => canGoBackProperty.Value = value; }

    private readonly BoolProperty containsRewardProperty = new();
    public bool ContainsReward { get => containsRewardProperty.Value; set => containsRewardProperty.Value = value; }

    private readonly Property<string?> rewardTextProperty = new();
    public string? RewardText { get => rewardTextProperty.Value; set => rewardTextProperty.Value = value; }

    private readonly IntProperty targetCustomersProperty = new();
    public int TargetCustomers { get => targetCustomersProperty.Value; set => targetCustomersProperty.Value = value; }

    private readonly BoolProperty canUpgradeStoreProperty = new();
    public bool CanUpgradeStore { get => canUpgradeStoreProperty.Value; set => canUpgradeStoreProperty.Value = value; }

    private readonly BoolProperty shopUnlockedProperty = new();
    public bool ShopUnlocked { get => shopUnlockedProperty.Value; set => shopUnlockedProperty.Value = value; }

    private readonly BoolProperty canUnlockSecondStoreProperty = new();
    public bool CanUnlockSecondStore { get => canUnlockSecondStoreProperty.Value; set => canUnlockSecondStoreProperty.Value = value; }

    private readonly BoolProperty canUnlockThirdStoreProperty = new();
    public bool CanUnlockThirdStore { get => canUnlockThirdStoreProperty.Value; set => canUnlockThirdStoreProperty.Value = value; }

    private readonly BoolProperty canBoostProperty = new();
    public bool CanBoost { get => canBoostProperty.Value; set => canBoostProperty.Value = value; }

    private readonly BoolProperty optionsAvailableProperty = new();
    public bool OptionsAvailable { get => optionsAvailableProperty.Value; set => optionsAvailableProperty.Value = value; }

    private readonly BoolProperty prestigeAvailableProperty = new();
    public bool PrestigeAvailable { get => prestigeAvailableProperty.Value; set => prestigeAvailableProperty.Value = value; }

    private readonly BoolProperty prestigeLockedProperty = new();
    public bool PrestigeLocked { get => prestigeLockedProperty.Value; set => prestigeLockedProperty.Value = value; }

    private readonly BoolProperty soundOnProperty = new();
    public bool SoundOn { get => soundOnProperty.Value; set => soundOnProperty.Value = value; }

    public TutorialContext(GameContext parentContext)
    {
        this.parentContext = parentContext;
        throw new NotImplementedException();
    }

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void NextTutorialStep() => throw new NotImplementedException();

    public void SetTutorialStep(int step, bool track) => throw new NotImplementedException();

    public void PreviousTutorialStep() => throw new NotImplementedException();

    public void ToggleSound() => throw new NotImplementedException();

    public void updateUnlockState() => throw new NotImplementedException();
}
