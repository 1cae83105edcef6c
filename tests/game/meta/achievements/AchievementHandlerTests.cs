/*
 * Checks how achievement handlers turn saved figures into stages, multipliers, rewards, unlock
 * announcements and reports to the games service. A test first writes the save, then builds a
 * handler through Resources or Customers, which run Init at once, so the starting figures must be
 * in place before that call. Later changes to the save take effect when UpdateBonusEffect is
 * called. Announcements land in the shared unlocked list, and NewReports returns the reports that
 * arrived since it was last called.
 */
using static Zumbra.Tests.Records;

namespace Zumbra.Tests;

/// <summary>
/// xUnit creates a new instance for each test case, so the rig, the unlocked list and the report
/// counter start fresh.
/// </summary>
public sealed class AchievementHandlerTests : IDisposable
{
    private readonly BonusRig rig = new();
    private readonly List<AchievementDefinition> unlocked = [];
    /// <summary>
    /// How many of the service's reports NewReports has already handed out.
    /// </summary>
    private int seenReports;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Progress is the amount divided by the next stage's threshold: 1e6 reaches stage 0 and is
    /// then measured against 1e9, which gives 0.001. From the last threshold on it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(null, -1, 1.0, 0.0)]
    [InlineData(0.0, -1, 1.0, 0.0)]
    [InlineData(999_999.0, -1, 1.0, 0.999999)]
    [InlineData(1e6, 0, 1.1, 0.001)]
    [InlineData(2e9, 1, 1.2, 0.002)]
    [InlineData(1e12, 2, 1.5, 1.0)]
    [InlineData(5e12, 2, 1.5, 1.0)]
    public void TheHighestAmountHeldOfACurrencyGivesTheStageAndItsMultiplier(double? highest, int stage, double multiplier, double progress)
    {
        // For null the save gets no entry at all, which has to read the same as an amount of zero
        // here.
        if (highest is { } amount) rig.Save.CurrenciesMax["Money"] = amount;
        var record = Record(KobalBonusType.GlobalResourcesAchievement, "Money", "Money", [1e6, 1e9, 1e12], [1.1, 1.2, 1.5]);
        var handler = Resources(record);

        Assert.Equal((stage, highest ?? 0), (record.CurrentStage, record.CurrentValue));
        Assert.Equal(progress, record.Progress, 12);
        // No record has the subtype EventCurrency, so its multiplier is the neutral 1.
        Assert.Equal((multiplier, multiplier, 1), (handler.GetMultiplierByResource("Money"), handler.GetMultiplierBySubtype("Money"), handler.GetMultiplierBySubtype("EventCurrency")));
        Assert.Equal(1, handler.GetMultiplierByResource("EventCurrency"));
        Assert.Equal(-1, handler.GetRemainingBonusTime("Money"));
    }

    /// <summary>
    /// The first threshold is 0, which tells a missing entry from an entry of zero: the missing one
    /// stays at stage -1, the zero reaches stage 0.
    /// </summary>
    [Fact]
    public void ACurrencyNeverHeldReachesNoStageNotEvenOneAtZero()
    {
        var record = Record(KobalBonusType.GlobalResourcesAchievement, "Money", "Money", [0, 10]);
        var handler = Resources(record);
        Assert.Equal(-1, record.CurrentStage);

        rig.Save.CurrenciesMax["Money"] = 0;
        handler.UpdateBonusEffect("Money");
        Assert.Equal(0, record.CurrentStage);
    }

    [Fact]
    public void AResourceIsMultipliedByTheReachedStagesOfAllRecordsThatNameIt()
    {
        rig.Save.CurrenciesMax = new() { ["Money"] = 500, ["EventCurrency"] = 200, ["Premium"] = 5, ["Gems"] = 3 };
        // The second argument is the subtype, whose highest amount is measured. The third is the
        // effect type, the resource that gets multiplied. So the EventCurrency record raises
        // Money, not itself.
        var money = Record(KobalBonusType.GlobalResourcesAchievement, "Money", "Money", [100, 1000], [1.2, 2]);
        var events = Record(KobalBonusType.GlobalResourcesAchievement, "EventCurrency", "Money", [100], [1.1]);
        var premium = Record(KobalBonusType.GlobalResourcesAchievement, "Premium", "Money", [10], [3]);
        var fun = Record(KobalBonusType.GlobalResourcesAchievement, "Gems", "FunMoney", [0], [1.5]);
        var handler = Resources(money, events, premium, fun);

        // Premium holds 5 of the 10 it needs and adds no factor, so Money gets 1.2 times 1.1,
        // which is 1.32.
        Assert.Equal(1.2 * 1.1, handler.GetMultiplierByResource("Money"), 12);
        Assert.Equal((1.5, 1), (handler.GetMultiplierByResource("FunMoney"), handler.GetMultiplierByResource("EventCurrency")));
        Assert.Equal((1.1, 1), (handler.GetMultiplierBySubtype("EventCurrency"), handler.GetMultiplierBySubtype("Premium")));
        Assert.Equal([money, events, premium], handler.GetAchievementByEffectType("Money"));
        Assert.Empty(handler.GetAchievementByEffectType("Transaction"));
        // With several records an empty subtype finds none, unlike the lone record without a
        // subtype in the next test.
        Assert.Null(handler.GetAchievementBySubType(""));
    }

    [Fact]
    public void ALoneRecordWithoutASubtypeAnswersForEverySubtype()
    {
        rig.Save.Streets[0].CustomersMax = 100;
        var record = Record(KobalBonusType.CustomersAchievement, "", "Money", [100], [1.3]);
        var handler = Customers(record);

        Assert.Same(record, handler.GetAchievementBySubType("Money"));
        Assert.Equal(1.3, handler.GetMultiplierBySubtype("EventCurrency"));
    }

    [Fact]
    public void StageRewardsArePaidOnceAndOnlyWhileTheirItemsAreHeld()
    {
        // RewardB is taken away beforehand, so stage 1 is reached with nothing to pay out.
        rig.Take("RewardB", 1);
        rig.Save.Streets[0].CustomersMax = 35;
        var record = Record(KobalBonusType.CustomersAchievement, "", "Transaction", [10, 20, 30], rewards: ["RewardA", "RewardB", "RewardC"]);
        var coins = rig.Data.GetItemAmount("Coins");

        var handler = Customers(record);
        // 35 customers pass the thresholds in one go, and the 101 coins come from RewardA and
        // RewardC together.
        Assert.Equal((2, coins + 101), (record.CurrentStage, rig.Data.GetItemAmount("Coins")));
        Assert.Equal(1, handler.GetMultiplierByResource("Transaction"));

        handler.UpdateBonusEffect("");
        // A second handler on the same save stands for a new start. It pays nothing more, because
        // the reward items were used up by the first payment.
        Customers(record);
        Assert.Equal(coins + 101, rig.Data.GetItemAmount("Coins"));
        Assert.Equal([0, 0, 0], new[] { "RewardA", "RewardB", "RewardC" }.Select(reward => rig.Data.GetItemAmount(reward)));
    }

    [Fact]
    public void AStartReportsTheReachedStagesAgainButAnnouncesOnlyStagesReachedLater()
    {
        rig.Save.Streets[0].CustomersMax = 150;
        var record = Record(KobalBonusType.CustomersAchievement, "", "Money", [100, 200, 300], ids: ["c0", "c1", "c2"], leaderboard: "top");

        var handler = Customers(record);
        // The start reports the stage already reached and the score, yet the unlocked list stays
        // empty.
        Assert.Equal([("c0", 100), ("top", 150)], NewReports());
        Assert.Empty(unlocked);

        rig.Save.Streets[0].CustomersMax = 350;
        handler.UpdateBonusEffect("");
        // The new report repeats c0 along with the two new ids. The jump from stage 0 to stage 2
        // is announced once, not once per stage.
        Assert.Equal([("c0", 100), ("c1", 100), ("c2", 100), ("top", 350)], NewReports());
        Assert.Equal([record], unlocked);

        rig.Save.Streets[0].CustomersMax = 50;
        handler.UpdateBonusEffect("");
        // Customers do not keep their stage when the saved figure drops, and the fall is neither
        // announced nor reported.
        Assert.Equal((-1, 1), (record.CurrentStage, unlocked.Count));
        Assert.Empty(NewReports());

        rig.Save.Streets[0].CustomersMax = 350;
        // A fresh record and handler start at stage 2. The ids go out again, but the announcement
        // from before remains the only one.
        Customers(Record(KobalBonusType.CustomersAchievement, "", "Money", [100, 200, 300], ids: ["c0", "c1", "c2"], leaderboard: "top"));
        Assert.Equal([("c0", 100), ("c1", 100), ("c2", 100), ("top", 350)], NewReports());
        Assert.Single(unlocked);
    }

    /// <summary>
    /// The six stages have only three ids. Stage 1 has an empty id and is skipped, and stages 3 to
    /// 5 have none, so six customers send a, c and the score. An empty leaderboard name leaves out
    /// the score, while zero customers still send a score of 0.
    /// </summary>
    [Theory]
    [InlineData(0, "top", new[] { "top 0" })]
    [InlineData(1, "top", new[] { "a 100", "top 1" })]
    [InlineData(2, "top", new[] { "a 100", "top 2" })]
    [InlineData(6, "top", new[] { "a 100", "c 100", "top 6" })]
    [InlineData(9, "", new[] { "a 100", "c 100" })]
    public void EachReportNamesTheIdsOfAllStagesUpToTheNewOneAndThenTheScore(double customers, string leaderboard, string[] reports)
    {
        rig.Save.Streets[0].CustomersMax = customers;
        Customers(Record(KobalBonusType.CustomersAchievement, "", "Money", [1, 2, 3, 4, 5, 6], ids: ["a", "", "c"], leaderboard: leaderboard));

        Assert.Equal(reports, NewReports().Select(report => $"{report.Id} {report.Value}"));
    }

    [Fact]
    public void EveryReportAndItsAnswerIsLogged()
    {
        rig.Save.Streets[0].CustomersMax = 6;
        Customers(Record(KobalBonusType.CustomersAchievement, "", "Money", [1, 2, 3, 4, 5, 6], ids: ["a", "", "c"], leaderboard: "top"));
        rig.App.Step(2);

        // The number in a Submit line is the index of the stage, not the score: six customers
        // reach stage 5, so the leaderboard line ends in 5.
        Assert.Equal(
        [
            "Submit achievement CustomersAchievement a 0", "Reporting achievement done a True",
            "Submit achievement CustomersAchievement c 2", "Reporting achievement done c True",
            "Submit leaderboard CustomersAchievement top 5", "Reporting leaderboard done top True",
        ], rig.App.Log.Lines.Where(line => line.StartsWith("Submit", StringComparison.Ordinal) || line.StartsWith("Reporting", StringComparison.Ordinal)));
    }

    [Fact]
    public void WhileThePlayerIsSignedOutAReportWaitsAndIsSentWithinASecondOfTheSignIn()
    {
        rig.GamesService.IsSignedIn = false;
        rig.Save.Streets[0].CustomersMax = 150;
        // 50 of the 100 needed leaves the money record below its first stage, and nothing from it
        // is expected after the sign-in.
        rig.Save.CurrenciesMax["Money"] = 50;
        Customers(Record(KobalBonusType.CustomersAchievement, "", "Money", [100], ids: ["c0"], leaderboard: "top"));
        Resources(Record(KobalBonusType.GlobalResourcesAchievement, "Money", "Money", [100], ids: ["m0"], leaderboard: "rich"));
        rig.App.Run(5);
        Assert.Empty(rig.GamesService.Reports);

        rig.GamesService.IsSignedIn = true;
        rig.App.Run(1);
        // No extra frames are stepped here, as they would stretch the one second that the reports
        // are allowed.
        Assert.Equal([("c0", 100), ("top", 150)], NewReports(frames: 0));
        rig.App.Run(3);
        // Three more seconds show that a waiting report is sent once and not repeated.
        Assert.Empty(NewReports());
    }

    /// <summary>
    /// 2.5 goes to 2 and 3.5 to 4. For a currency the base-ten logarithm is rounded: 3e9 gives 9.48
    /// and so 9, 4e9 gives 9.60 and so 10. Zero has no logarithm and scores 0.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5, 2)]
    [InlineData(false, 3.5, 4)]
    [InlineData(false, 7.49, 7)]
    [InlineData(true, 1e9, 9)]
    [InlineData(true, 3e9, 9)]
    [InlineData(true, 4e9, 10)]
    [InlineData(true, 0, 0)]
    public void TheScoreIsTheProgressRoundedHalfToEvenOrTheOrderOfMagnitudeOfACurrency(bool currency, double progress, long score)
    {
        AchievementHandler handler = currency ? Resources() : Customers();
        Assert.Equal(score, handler.getLeaderboardScore(progress));
    }

    private ResourcesAchievementHandler Resources(params AchievementDefinition[] records) => Started(new ResourcesAchievementHandler(rig.Model, [.. records], unlocked.Add));

    private CustomersAchievementHandler Customers(params AchievementDefinition[] records) => Started(new CustomersAchievementHandler(rig.Model, [.. records], unlocked.Add));

    private static T Started<T>(T handler) where T : AchievementHandler
    {
        // Init measures the save and may already report or pay rewards, so the records are up to
        // date when the handler is returned.
        handler.Init();
        return handler;
    }

    /// <summary>The reports that have come in since the last look, after the frames in which the reporting starts.</summary>
    private List<(string Id, double Value)> NewReports(int frames = 2)
    {
        // Reporting takes a few frames, so the app is stepped before the service's list is read.
        rig.App.Step(frames);
        var reports = rig.GamesService.Reports.Skip(seenReports).Select(report => (report.Id, report.Value)).ToList();
        seenReports += reports.Count;
        return reports;
    }
}
