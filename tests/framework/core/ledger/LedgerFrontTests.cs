/*
 * Tests transactions through the game's data front rather than the bare ledger: logging, tracking,
 * definitions from campaigns, and random rewards rolled on the device or read from the backend.
 * The first tests run a TinyGame with the definitions in Shipped, the later ones a DataRig whose
 * backend is answered by hand. There OpenPacks consumes packs and collects what the callback
 * reports, so a test can see both the rewards and how often they were reported.
 */
using Zumbra.Tools;
using static Vorl.TransactionDefinition;

namespace Zumbra.Tests;

public class LedgerFrontTests
{
    /// <summary>
    /// Ten coins pay for two cards at 4 but not for three. Card is the one bearer of the tag that
    /// Pack draws from.
    /// </summary>
    private const string Shipped = """
        {
          "Coins": { "Cost": { "StartAmount": 10 } },
          "Card": { "Cost": { "Type": "Coins", "Amount": 4 }, "Tags": ["Cards"] },
          "Pack": { "RandomResults": [{ "Tags": { "Cards": 1 } }] }
        }
        """;

    [Fact]
    public void OnlyAnExecutedTransactionIsLoggedTrackedAndAnnounced()
    {
        const string objectives = """[{ "objectiveId": "Collect", "leaguetype": "sum", "scoreForTags": { "Cards": 1 } }]""";
        using var game = new TinyGame(new GameSetup { Resources = { ["Definitions/tuvoleagueobjectivesdefinition"] = objectives } }, Shipped);
        CampaignNetwork.StartWith(game).Schedule("Season", -5, 500, """{ "campaignType": "league", "league": { "objectiveId": "Collect" } }""");
        var tracker = RecordingTracker.Install();
        var added = new List<(string, int)>();
        // The broken listener is added first, so the entry in added proves that its exception does
        // not keep later listeners from being called.
        game.Data.OnInventoryItemAdded += _ => throw new InvalidOperationException("A broken listener");
        game.Data.OnInventoryItemAdded += item => added.Add((item.Type, item.Amount));

        Assert.Null(game.Data.ExecuteTransaction("Card", buy: true, consume: false, amount: 3));
        Assert.False(game.Data.IsWaitingForSave);
        var record = game.Data.ExecuteTransaction("Card", buy: true, consume: false, amount: 2)!;

        var root = game.Data.CurrentData!.Root!;
        // The record carries the number of the save still to come, hence SaveCount + 1.
        Assert.Equal((root.LastUpdateTime, root.SaveCount + 1, "1|Default", "SeasonHash"),
            (record.Timestamp, record.SaveCount, record.DefinitionVersion, record.LeagueCampaignHashId));
        Assert.True(game.Data.IsWaitingForSave);
        // The refused purchase of three must show up in neither list; it leaves just the error in
        // the log.
        Assert.Equal([("Card", 2)], added);
        Assert.Equal(["TrackTransaction(Card, True, False, 2)"], tracker.Calls);
        Assert.Contains("Amount to small to buy item: Coins", game.Log.Errors);
    }

    [Fact]
    public void TheNewestRunningCampaignSuppliesItsValidDefinitions()
    {
        using var game = new TinyGame(transactions: Shipped);
        var network = CampaignNetwork.StartWith(game);
        network.Schedule("Old", -50, 500, Definitions("""{ "Card": { "Cost": { "Type": "Coins", "Amount": 3 }, "Tags": ["Cards"] } }"""));
        network.Schedule("Future", 400, 500, Definitions("""{ "Card": {} }"""));
        // Offer alone is usable. Shapeless has neither Chances nor Tags, Dangling needs Shapeless,
        // Leaning needs Dangling, and Card without its tag would leave Pack nothing to draw. That
        // gives the four warnings below.
        network.Schedule("New", -10, 100, Definitions("""
            {
              "Offer": { "Cost": { "Type": "Coins" } },
              "Leaning": { "Result": { "Type": "Dangling" } },
              "Dangling": { "Result": { "Type": "Shapeless" } },
              "Shapeless": { "RandomResults": [{}] },
              "Card": { "Tags": [] }
            }
            """));

        Assert.Equal("1|TuvoCampaign#NewHash", game.Data.ExecuteTransaction("Offer", buy: true, consume: false)!.DefinitionVersion);
        Assert.False(game.Data.ContainsTransactionDefinition("Leaning"));
        // 4 is the shipped price: a skipped definition falls back to Shipped, not to the 3 of Old,
        // although Old is running too.
        Assert.Equal(4, game.Data.GetTransactionDefinition("Card").Cost.Amount);
        Assert.Equal(4, game.Log.Warnings.Count(line => line.StartsWith("Skipping a transaction definition", StringComparison.Ordinal)));

        game.Device.Clock.Advance(100);
        Assert.False(game.Data.ContainsTransactionDefinition("Offer"));
        // With New over, Old is the newest running campaign and its price of 3 applies.
        Assert.Equal(3, Assert.Single(game.Data.GetTransactionDefinitionsWithTag("Cards")).Cost.Amount);
    }

    [Fact]
    public void WithoutCloudSavesTheDeviceRollsTheRewards()
    {
        using var rig = new DataRig(cloud: false);

        Assert.Equal(["7 Coins, 7 Coins"], OpenPacks(rig, 2));
        // The rig starts with three packs, so one is left and a second pair is refused as a whole:
        // the callback gets null and the last pack stays.
        Assert.Equal(["none"], OpenPacks(rig, 2));
        Assert.Equal((14, 1), (rig.Coins, rig.Data.GetItemAmount("Pack")));
    }

    [Theory]
    [InlineData("Coins:2|Gift:1", "1 Coins, 2 Coins, 1 Gift")]
    [InlineData("Coins:2|parsed", "none")]
    [InlineData("rubbish", "none")]
    public void WithCloudSavesEachCopyOfTheBackendIsReadOnce(string secondInfo, string reported)
    {
        using var rig = new DataRig();
        var reports = OpenPacks(rig, 2);
        var time = rig.Log[0].Timestamp;
        // The log must be on its way to the backend before Answer can reply to it.
        rig.RunToUpload();

        // The copy 1.5 seconds before the record is too far off to match, so its 99 coins are
        // ignored. The other two lie within half a second and serve one pack each, in the order of
        // this list.
        rig.Data.CurrentData!.TransactionsFromServer =
        [
            new() { TransactionId = "Pack", Timestamp = time - 1.5, Info = "Coins:99" },
            new() { TransactionId = "Pack", Timestamp = time + 0.5, Info = "Coins:1" },
            new() { TransactionId = "Pack", Timestamp = time, Info = secondInfo },
        ];
        rig.Backend.Answer(null);
        rig.Game.Step(2);

        // One unreadable Info spoils the whole batch: "none" is reported even though the other
        // copy holds Coins:1.
        Assert.Equal([reported], reports);
        // In all three cases the packs stay consumed and the reported coins are not added to the
        // inventory here.
        Assert.Equal((0, 1), (rig.Coins, rig.Data.GetItemAmount("Pack")));
    }

    [Fact]
    public void WhenTheBackendFailsTwiceThePacksComeBackAndALaterBuyStays()
    {
        using var rig = new DataRig();
        var reports = OpenPacks(rig, 2);
        var bought = rig.Data.ExecuteTransaction("Pack", buy: true, consume: false);

        // After the second failed upload the opened packs are rolled back. The purchase made in
        // between does not hang on them and keeps its record: 3 packs at the start plus 1 bought
        // make 4.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            rig.RunToUpload();
            rig.Backend.Answer("Code 0");
        }

        Assert.Equal(["none"], reports);
        Assert.Equal(4, rig.Data.GetItemAmount("Pack"));
        Assert.Same(bought, Assert.Single(rig.Log));
    }

    private static string Definitions(string transactions) =>
        $$"""{ "campaignType": "TransactionDefinition", "transactionData": { "transactions": {{transactions}} } }""";

    private static List<string> OpenPacks(DataRig rig, int count)
    {
        var reports = new List<string>();
        // One transaction per pack in a single batch, so two packs leave two records but lead to
        // one report.
        rig.Data.ExecuteTransactionAsync(Enumerable.Repeat("Pack", count), buy: false, consume: true, rewards => reports.Add(Describe(rewards)));
        return reports;
    }

    private static string Describe(TransactionResult[]? rewards) =>
        rewards is null ? "none" : string.Join(", ", rewards.Select(reward => $"{reward.Amount} {reward.Type}"));
}
