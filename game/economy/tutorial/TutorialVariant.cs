namespace Zumbra;

/// <summary>One of the two tutorials: the phrase of each step (empty for a step without a panel), the rewards, the steps the panel's button ends, and the guide's poses.</summary>
public sealed class TutorialVariant
{
    public const string Neutral = "Characters-TutorialCharacterNeutral";
    public const string WellDone = "Characters-TutorialCharacterWellDone";
    public const string Attention = "Characters-TutorialCharacterAttention";

    public static TutorialVariant Normal { get; } = new(
        [.. Enumerable.Range(0, 16).Select(step => step is 8 or 12 ? "" : $"TutorialText{step}")],
        new() { [2] = "N_TutorialMoneyReward_100", [3] = "P_TutorialBoostReward_300", [9] = "N_TutorialMoneyReward_2000" },
        [5, 6, 7, 11, 14, 15],
        [])
    {
        SecondResearchStep = 4,
        CustomerTargetSteps = [5, 8],
        TheoreticalCustomersStep = 8,
        SecondStoreStep = 11,
        LastStepBeforeHigherTarget = 13,
    };

    public static TutorialVariant Alternative { get; } = new(
        [.. Enumerable.Range(0, 14).Select(step => $"AltTutorialText{step}")],
        new()
        {
            [3] = "N_AltTutorialMoneyReward_100",
            [4] = "P_AltTutorialBoostReward_300",
            [7] = "N_AltTutorialMoneyReward_2000",
            [13] = "P_AltTutorialBoostReward_300",
        },
        [0, 6, 12, 13],
        PosesAt((Neutral, [0, 1, 3, 4, 7]), (WellDone, [2, 5, 8, 10, 11, 13]), (Attention, [6, 9, 12])))
    {
        SecondResearchStep = 5,
        CustomerTargetSteps = [7],
        TheoreticalCustomersStep = 7,
        SecondStoreStep = 10,
        LastStepBeforeHigherTarget = 11,
    };

    private TutorialVariant(string[] steps, Dictionary<int, string> rewards, int[] manualSteps, Dictionary<int, string> poses)
    {
        Steps = steps;
        Rewards = rewards.ToDictionary(reward => reward.Key, reward => TutorialReward.Parse(reward.Value));
        ManualSteps = manualSteps;
        Poses = poses;
    }

    private static Dictionary<int, string> PosesAt(params (string Pose, int[] Steps)[] poses) =>
        poses.SelectMany(pose => pose.Steps.Select(step => (step, pose.Pose))).ToDictionary(entry => entry.step, entry => entry.Pose);

    /// <summary>The phrase key of each step's text, by step.</summary>
    public IReadOnlyList<string> Steps { get; }

    public IReadOnlyDictionary<int, TutorialReward> Rewards { get; }

    /// <summary>The steps that ask the player to read and go on with the panel's button.</summary>
    public IReadOnlyList<int> ManualSteps { get; }

    public IReadOnlyDictionary<int, string> Poses { get; }

    /// <summary>The step that asks for the research of the store's second product, once the first one sells.</summary>
    public int SecondResearchStep { get; private init; }

    /// <summary>Steps that end when the street shows more customers than the tutorial's target.</summary>
    public int[] CustomerTargetSteps { get; private init; } = [];

    /// <summary>The step that ends once the first street could have exactly 100 customers.</summary>
    public int TheoreticalCustomersStep { get; private init; }

    /// <summary>The step that ends when the second store may be built.</summary>
    public int SecondStoreStep { get; private init; }

    /// <summary>Up to this step the tutorial aims at 200 customers, after it at 600.</summary>
    public int LastStepBeforeHigherTarget { get; private init; }

    public string PoseOf(int step) => Poses.GetValueOrDefault(step, Neutral);
}
