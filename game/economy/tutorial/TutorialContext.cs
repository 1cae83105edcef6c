/*
 * Keeps the tutorial's step, the texts of its panel and the flags that open features, all as
 * properties. The constructor picks the variant and restores the saved step; from then on Update
 * refreshes everything in a fixed order. Steps change through SetTutorialStep, which writes the
 * property and the save together, while NextTutorialStep adds the choice between going on and
 * finishing, and pays the reward. The gates, the rewards and the notification question share this
 * state and run from Update.
 */
using System.Globalization;

namespace Zumbra;

/// <summary>Guides a new player through the first street, in one of two variants, and opens the game's features one by one.</summary>
public sealed partial class TutorialContext : UpdatedContext
{
    /// <summary>The step of a finished tutorial.</summary>
    public const int Finished = 1000;

    public const string NextText = "TutorialNext";
    public const string OkText = "TutorialOK";
    /// <summary>
    /// NextTutorialStep compares NextStepText with this value to decide whether to finish, so it
    /// must differ from the other two texts.
    /// </summary>
    public const string CompleteText = "TutorialComplete";
    public const string ContinueIcon = "UI-IconContinue";
    public const string OkIcon = "UI-IconOK";

    private const string RemoteFlag = "AlternativeTutorial";

    private readonly GameContext parentContext;
    private readonly TutorialVariant variant;

    // Shown while its step is current and paid when the step is left; it lives in memory only.
    private TutorialReward? reward;
    /// <summary>
    /// The step and language that RewardText was last written for; a change in either has the line
    /// written again.
    /// </summary>
    private (int Step, string? Language) rewardTextFor = (-1, null);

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

    /// <summary>
    /// 200 up to and including the variant's LastStepBeforeHigherTarget, 600 after it, and 0 from
    /// an advance until the gates are next computed.
    /// </summary>
    private readonly IntProperty targetCustomersProperty = new();
    public int TargetCustomers { get => targetCustomersProperty.Value; set => targetCustomersProperty.Value = value; }

    private readonly BoolProperty canUpgradeStoreProperty = new();
    public bool CanUpgradeStore { get => canUpgradeStoreProperty.Value; set => canUpgradeStoreProperty.Value = value; }

    private readonly BoolProperty shopUnlockedProperty = new();
    public bool ShopUnlocked { get => shopUnlockedProperty.Value; set => shopUnlockedProperty.Value = value; }

    /// <summary>
    /// Also guards the step: when the first street reaches 200 customers, turning this on may
    /// advance the tutorial, and while it is on that cannot happen again. CanUnlockThirdStore does
    /// the same at 600, where the tutorial finishes.
    /// </summary>
    private readonly BoolProperty canUnlockSecondStoreProperty = new();
    public bool CanUnlockSecondStore { get => canUnlockSecondStoreProperty.Value; set => canUnlockSecondStoreProperty.Value = value; }

    private readonly BoolProperty canUnlockThirdStoreProperty = new();
    public bool CanUnlockThirdStore { get => canUnlockThirdStoreProperty.Value; set => canUnlockThirdStoreProperty.Value = value; }

    private readonly BoolProperty canBoostProperty = new();
    public bool CanBoost { get => canBoostProperty.Value; set => canBoostProperty.Value = value; }

    private readonly BoolProperty optionsAvailableProperty = new();
    public bool OptionsAvailable { get => optionsAvailableProperty.Value; set => optionsAvailableProperty.Value = value; }

    /// <summary>
    /// Can turn off again, when the street has fewer than four stores or its third is below level
    /// 1. With those met, falling under 3500 customers leaves it as it is, while PrestigeLocked is
    /// worked out anew each time.
    /// </summary>
    private readonly BoolProperty prestigeAvailableProperty = new();
    public bool PrestigeAvailable { get => prestigeAvailableProperty.Value; set => prestigeAvailableProperty.Value = value; }

    private readonly BoolProperty prestigeLockedProperty = new();
    public bool PrestigeLocked { get => prestigeLockedProperty.Value; set => prestigeLockedProperty.Value = value; }

    private readonly BoolProperty soundOnProperty = new();
    public bool SoundOn { get => soundOnProperty.Value; set => soundOnProperty.Value = value; }

    public TutorialContext(GameContext parentContext)
    {
        this.parentContext = parentContext;
        TutorialStep = 0;
        AlternativeTutorialActive = Constants.Instance.GetRemoteBool(RemoteFlag, newUser: false, sendEvent: true);
        // Must be set before updateUnlockState runs, which reads the variant's steps.
        variant = AlternativeTutorialActive ? TutorialVariant.Alternative : TutorialVariant.Normal;
        // SetTutorialStep does not run on loading, so the pose for the saved step is set here.
        if (AlternativeTutorialActive) TutorialCharacter = variant.PoseOf(Save.TutorialStep);
        TutorialStep = Save.TutorialStep;
        // This can already move the step on, if the saved customer counts call for it.
        // NextStepText is not yet written then, so NextTutorialStep adds one, and no reward is
        // pending. Without an active street it does nothing, and a later Update computes the
        // gates.
        updateUnlockState();
    }

    private KobalSave Save => parentContext.Model.SaveData;

    /// <summary>The number of steps of the running variant.</summary>
    public int StepCount => variant.Steps.Count;

    public override void Update(float elapsed)
    {
        // Comes before the return below because the question may also be asked on later streets.
        AskForNotificationPermission();
        // A missing street does not match this pattern, so the update goes on and the customer
        // count is taken as zero.
        if (parentContext.ActiveStreet is { StreetIndex: not 0 }) return;

        SoundOn = Save.SoundEnabled;
        // Runs before the two calls that may advance the step, because NextTutorialStep relies on
        // the button text of the current step.
        UpdatePanelButton();
        updateUnlockState();
        UpdateText();
        AdvanceAtCustomerTarget();
        // Comes last, so that an advance earlier in this update pays the old step's reward before
        // the new step's reward replaces it.
        UpdateReward();
    }

    public void NextTutorialStep()
    {
        if (NextStepText == CompleteText) SetTutorialStep(Finished, track: false);
        else SetTutorialStep(TutorialStep + 1, track: true);
        // The reward comes from the last update, before the step changed. Calling UpdateReward
        // between the two would pay the new step's reward instead.
        PayPendingReward();
    }

    public void SetTutorialStep(int step, bool track)
    {
        TutorialStep = step;
        Save.TutorialStep = step;
        // A step without a pose of its own keeps the character of the step before.
        if (AlternativeTutorialActive && variant.Poses.TryGetValue(step, out var pose)) TutorialCharacter = pose;
        if (track) Tracking.TrackEvent("TutorialStep" + step.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Pays no reward, unlike NextTutorialStep.
    /// </summary>
    public void PreviousTutorialStep() => SetTutorialStep(TutorialStep - 1, track: true);

    public void ToggleSound()
    {
        var options = parentContext.Popups?.Options;
        options?.ToggleMusic();
        options?.ToggleSound();
    }

    private void UpdatePanelButton()
    {
        var next = TutorialStep + 1;
        // With 16 steps, step 14 shows OK if the text of step 15 is empty and Next otherwise; step
        // 15 has no successor and shows Complete.
        NextStepText = next < StepCount && variant.Steps[next].Length == 0 ? OkText : next < StepCount ? NextText : CompleteText;
        NextStepIcon = NextStepText == NextText ? ContinueIcon : OkIcon;
    }

    private void UpdateText()
    {
        if (TutorialStep >= 0 && TutorialStep < StepCount)
        {
            TutorialText = variant.Steps[TutorialStep];
            // A step with an empty text hides the panel, because updateUnlockState derives
            // TutorialDisplayed from the text in the next update, and it allows going back.
            CanGoBack = TutorialText.Length == 0;
            return;
        }

        TutorialText = "";
        CanGoBack = false;
        Tracking.TrackTutorialCompleted();
    }

    private void AdvanceAtCustomerTarget()
    {
        var customers = parentContext.ActiveStreet?.CustomerCount ?? 0;
        // The count must exceed the target: at a target of 200, 200 customers wait and 201
        // advance. A target of 0 means none is set.
        if (TargetCustomers == 0 || customers <= TargetCustomers || !variant.CustomerTargetSteps.Contains(TutorialStep)) return;

        NextTutorialStep();
        TargetCustomers = 0;
    }
}
