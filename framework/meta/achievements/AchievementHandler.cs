using System.Collections;

namespace Vorl;

/// <summary>
/// The achievements of one measured quantity, as a bonus handler: every reached stage multiplies income or has paid its
/// reward. Subclasses measure; this class turns a measure into stages, rewards, reports and the unlock callback.
/// </summary>
public abstract class AchievementHandler(List<AchievementDefinition> achievements, Action<AchievementDefinition> achievementUnlockedCallback) : BonusHandler
{
    private static readonly Wait SignInRetry = Wait.Seconds(1);

    protected readonly List<AchievementDefinition> achievements = achievements;
    protected readonly Dictionary<string, AchievementDefinition> achievementSubtypeDictionary = [];
    protected readonly Dictionary<string, List<AchievementDefinition>> achievementResourceDictionary = [];
    protected readonly Action<AchievementDefinition> achievementUnlockedCallback = achievementUnlockedCallback;
    protected bool achievementEffectsUpdated;
    protected bool initialized;

    private static DataManager Data => VorlMain.Instance.DataManager;

    public List<AchievementDefinition> GetAchievements() => achievements;

    /// <summary>With a single achievement without a subtype, that one for every subtype.</summary>
    public AchievementDefinition? GetAchievementBySubType(string subtype) =>
        achievements is [{ SubType: "" } only] ? only : achievementSubtypeDictionary.GetValueOrDefault(subtype);

    public IReadOnlyList<AchievementDefinition> GetAchievementByEffectType(string effect) =>
        achievementResourceDictionary.TryGetValue(effect, out var filed) ? filed : [];

    public override double GetRemainingBonusTime(string subtype) => -1;

    /// <summary>Every record starts at stage -1, so each reached stage counts as new here, but opens no popup.</summary>
    public override void Init()
    {
        foreach (var achievement in achievements)
        {
            achievementSubtypeDictionary.Add(achievement.SubType, achievement);
            FiledUnder(achievement.EffectType ?? "").Add(achievement);
            UpdateBonusEffect(achievement.SubType);
        }
        initialized = true;
    }

    public override double GetMultiplierByResource(string resource)
    {
        var multiplier = 1.0;
        if (!achievementResourceDictionary.TryGetValue(resource, out var filed)) return multiplier;

        foreach (var achievement in filed) multiplier *= EffectOf(achievement);
        return multiplier;
    }

    public override double GetMultiplierBySubtype(string subtype) => GetAchievementBySubType(subtype) is { } achievement ? EffectOf(achievement) : 1;

    /// <summary>The score that a leaderboard is sent for a progress.</summary>
    public virtual long getLeaderboardScore(double progress) => Convert.ToInt32(progress);

    /// <summary>Applies a stage; a new one pays its rewards, is reported and, after the start, announced.</summary>
    public void UpdateAchievement(AchievementDefinition achievement, int newStage, double currentProgress)
    {
        var old = achievement.CurrentStage;
        achievement.CurrentStage = newStage;
        achievement.CurrentValue = currentProgress;
        achievement.Progress = newStage < achievement.ResourceAmounts.Count - 1 ? currentProgress / achievement.ResourceAmounts[newStage + 1][0] : 1;

        if ((newStage >= 0 && newStage > old) || !achievementEffectsUpdated)
        {
            PayRewards(achievement, newStage);
            MainThreadDispatcher.ExecuteOnMainThread(SubmitAchievement(achievement, newStage, currentProgress));
            if (initialized) achievementUnlockedCallback(achievement);
        }
        achievementEffectsUpdated = true;
    }

    /// <summary>Reports the stage to the games service, trying again every second until its player is signed in.</summary>
    public IEnumerator SubmitAchievement(AchievementDefinition achievement, int newStage, double progress)
    {
        while (true)
        {
            if (PlatformManager.GamesService is { IsSignedIn: true } service)
            {
                ReportStages(service, achievement, newStage);
                ReportScore(service, achievement, newStage, progress);
                yield break;
            }

            if (newStage < 0) yield break;

            yield return SignInRetry;
        }
    }

    /// <summary>The highest stage whose threshold the progress reaches, together with those of all stages before it; -1 for none.</summary>
    protected static int StageOf(AchievementDefinition achievement, double progress)
    {
        var stage = -1;
        while (stage + 1 < achievement.ResourceAmounts.Count && progress >= achievement.ResourceAmounts[stage + 1][0]) stage++;
        return stage;
    }

    private static double EffectOf(AchievementDefinition achievement) =>
        achievement.CurrentStage >= 0 ? achievement.EffectValues[achievement.CurrentStage] : 1;

    private List<AchievementDefinition> FiledUnder(string effectType)
    {
        if (!achievementResourceDictionary.TryGetValue(effectType, out var filed)) achievementResourceDictionary[effectType] = filed = [];
        return filed;
    }

    // A reward is paid while its item is held, so a stage that is reached again pays nothing more.
    private static void PayRewards(AchievementDefinition achievement, int newStage)
    {
        if (achievement.EffectType != AchievementDefinition.TransactionEffect || achievement.Transactions.Count == 0) return;

        for (var i = 0; i <= newStage; i++)
        {
            var reward = achievement.Transactions[i];
            if (Data.GetItemAmount(reward) > 0) Data.ExecuteTransaction(reward, buy: false, consume: true, amount: 1);
        }
    }

    // The ids of all stages up to the new one, every time.
    private static void ReportStages(IGamesService service, AchievementDefinition achievement, int newStage)
    {
        var ids = achievement.SocialAchievementIdsGoogle;
        for (var i = 0; i <= Math.Min(newStage, ids.Count - 1); i++)
        {
            var id = ids[i];
            if (string.IsNullOrEmpty(id)) continue;

            Log.Info($"Submit achievement {achievement.AchievementTitle} {id} {i}");
            service.ReportProgress(id, 100, success => Log.Info($"Reporting achievement done {id} {success}"));
        }
    }

    private void ReportScore(IGamesService service, AchievementDefinition achievement, int newStage, double progress)
    {
        if (achievement.SocialLeaderboardIdGoogle is not { Length: > 0 } leaderboard) return;

        Log.Info($"Submit leaderboard {achievement.AchievementTitle} {leaderboard} {newStage}");
        service.ReportScore(getLeaderboardScore(progress), leaderboard, success => Log.Info($"Reporting leaderboard done {leaderboard} {success}"));
    }
}
