namespace Zumbra.Tools;

/// <summary>
/// The tutorial of a new game as its panel runs it, until the game has a screen of its own for it: the steps that the
/// player's actions advance, the buttons that a reader presses, the rewards paid on leaving a step, and the gates that
/// hold back the second and third store and the store upgrades.
/// </summary>
internal sealed class TutorialSteps(KobalSave save, DataManager data)
{
    public const int Finished = 1000;

    private const int LastStep = 15;
    private const string Yogurt = "Yogurt";
    private static readonly int[] manualSteps = [5, 6, 7, 11, 14, 15];
    private static readonly Dictionary<int, Action<TutorialSteps>> rewards = new()
    {
        [2] = tutorial => tutorial.PayMoney(100),
        [3] = tutorial => tutorial.Execute("TutorialBoost"),
        [9] = tutorial => tutorial.PayMoney(2000),
    };

    // A reward is shown while its step is current and paid when the step is left; it lives in memory only.
    private Action<TutorialSteps>? pendingReward;

    public int Step => save.TutorialStep;

    /// <summary>Each gate opens once and stays open for the rest of the run; a prestiged street has them all.</summary>
    public bool CanUnlockSecondStore { get; private set; }
    public bool CanUnlockThirdStore { get; private set; }
    public bool CanUpgradeFirstStore { get; private set; }

    /// <summary>Store upgrades are offered from the step that asks for one.</summary>
    public bool CanUpgradeStores => Step > 8;

    public bool AsksForStoreUpgrade => Step == 10;

    /// <summary>One frame of the panel and of the gates, with the customers that the first street shows.</summary>
    public void Update()
    {
        var street = save.Streets[0];
        UpdateGates(street);
        if (Step == 8 && street.TheoreticalCustomers == 100) Next();
        if (Step == 12 && street.Customers >= Definitions.SECOND_NEED) Next();
        if ((Step == 5 || Step == 8) && street.Customers > Definitions.SECOND_NEED) Next();
        if (Step < Finished && rewards.TryGetValue(Step, out var reward)) pendingReward = reward;
        if (manualSteps.Contains(Step)) Next();
    }

    public void OnBuildStore()
    {
        if (Step is 0 or 13) Next();
    }

    /// <summary>The player opens a store's popup before anything in it can be bought.</summary>
    public void OnOpenStore()
    {
        if (Step == 1) Next();
    }

    public void OnResearch(string displayName)
    {
        if (Step is 2 or 4) Next();
        else if (displayName == Yogurt && Step != Finished) save.TutorialStep = 5;
    }

    public void OnUpgradeProduct(int levelBefore)
    {
        if (Step == 3 && levelBefore == 9) Next();
    }

    public void OnApplyCustomers()
    {
        if (Step == 9) Next();
    }

    public void OnUpgradeStore()
    {
        if (Step == 10) Next();
    }

    private void UpdateGates(KobalSave.Street street)
    {
        var prestiged = street.PrestigeMultiplier != 1;
        CanUpgradeFirstStore |= prestiged || street.Customers >= 100;
        if (!CanUnlockSecondStore && (prestiged || street.Customers >= Definitions.SECOND_NEED))
        {
            CanUnlockSecondStore = true;
            if (Step == 11) Next();
        }

        if (!CanUnlockThirdStore && (prestiged || street.Customers >= Definitions.THIRD_NEED))
        {
            CanUnlockThirdStore = true;
            save.TutorialStep = Finished;
        }
    }

    private void Next()
    {
        save.TutorialStep = Step >= LastStep ? Finished : Step + 1;
        pendingReward?.Invoke(this);
        pendingReward = null;
    }

    private void PayMoney(double amount) => save.Currencies["Money"] = save.Currencies.GetValueOrDefault("Money") + amount;

    private void Execute(string transaction)
    {
        if (data.ContainsTransactionDefinition(transaction)) data.ExecuteTransaction(transaction, buy: false, consume: true);
    }
}
