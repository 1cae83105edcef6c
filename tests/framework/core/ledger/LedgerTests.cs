/*
 * Tests the ledger's arithmetic, its refusals, rolls, rollbacks and JSON shape on one small
 * economy, without an app. Most tests execute transactions on a TestLedger and compare amounts, or
 * the whole State, before and after. The random test does the same over generated batches and then
 * replays the log on a second ledger, which must reach the same inventory. Expected numbers follow
 * from Economy, so a change there shifts results in many tests.
 */
using CsCheck;

namespace Zumbra.Tests;

public class LedgerTests
{
    /// <summary>
    /// Items without a StartAmount begin at 0. Gold gains a bonus of Percent, 50 at the start, and
    /// Wood a flat bonus of Extra, 2 at the start. Wood and Stone share the tag Goods, in that
    /// order, which decides what the rigged draw picks.
    /// </summary>
    private const string Economy = """
        {
          "Premium": { "Cost": { "StartAmount": 100 } },
          "RLM": {},
          "Percent": { "Cost": { "StartAmount": 50 } },
          "Extra": { "Cost": { "StartAmount": 2 } },
          "Gold": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "AdditionalPercent": "Percent" } },
          "Wood": { "Cost": { "Type": "Premium" }, "Tags": ["Goods"], "Properties": { "AdditionalAmount": "Extra" } },
          "Stone": { "Cost": { "Type": "Premium", "StartAmount": 2 }, "Tags": ["Goods"] },
          "Energy": { "Cost": { "Type": "Premium" }, "ChangeOverTime": { "Amount": 1, "Timer": 60, "Max": 5 } },
          "Boost": { "Cost": { "Type": "Premium" }, "ChangeOverTime": { "Amount": -1, "Timer": 1 } },
          "Voucher": { "Cost": { "Type": "Premium", "Amount": 3 }, "Result": { "Type": "Stone", "Amount": 4 }, "Properties": { "AutoApply": "" } },
          "Gems": { "Cost": { "Type": "RLM", "Amount": -199 }, "Result": { "Type": "Premium", "Amount": 1000 } },
          "Prize": { "Cost": { "Type": "Premium", "Amount": 500 }, "Properties": { "LeagueResult": "" } },
          "Trade": { "Cost": { "Type": "Premium", "Amount": 10 }, "Results": [{ "Type": "Gold", "Amount": 7 }, { "Type": "Stone", "Amount": -2 }] },
          "Mixed": {
            "Cost": { "Type": "Premium" },
            "Result": { "Type": "Stone", "Amount": 1 },
            "Results": [{ "Type": "RLM", "Amount": 9 }, { "Type": "ActiveEventAnnouncementToken", "Amount": 5 }, { "Type": "Extra", "Amount": 3 }]
          },
          "Sweep": { "Cost": { "Type": "Premium", "StartAmount": 4 }, "Properties": { "ConsumeAll": "", "ResultTag": "Goods", "ResultValue": "0" } },
          "Spring": { "Properties": { "IsEventAnnouncement": "", "ActiveEventAnnouncementToken": "Percent" } },
          "Autumn": { "Properties": { "IsEventAnnouncement": "", "ActiveEventAnnouncementToken": "Boost" } },
          "Pack": {
            "Cost": { "Type": "Premium", "Amount": 20, "StartAmount": 1 },
            "Results": [{ "Type": "Gold", "Amount": 10 }, { "Type": "Voucher", "Amount": 1 }],
            "RandomResults": [
              { "Chances": [{ "Type": "RLM", "Amount": 1, "Chance": 1 }, { "Type": "Extra", "Amount": 2, "Chance": 1 }, { "Type": "Percent", "Amount": 3, "Chance": 2 }] },
              { "Tags": {} },
              { "Tags": { "Goods": 3 } }
            ]
          }
        }
        """;

    private static readonly string[] items = [.. TestLedger.Parse(Economy).Keys];
    /// <summary>
    /// Leaves out what has no cost type, such as Premium, Extra and Spring, since buying those is
    /// refused.
    /// </summary>
    private static readonly string[] buyable = [.. TestLedger.Parse(Economy).Where(entry => entry.Value.Cost.Type != "").Select(entry => entry.Key)];

    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees the inventory of another.
    /// </summary>
    private readonly TestLedger game = new(Economy) { Now = 1000 };

    /// <summary>
    /// Gems has a negative cost, so two add 398 to RLM. Prize costs 500 each yet leaves Premium
    /// alone, as a LeagueResult is not paid for. Trade gives 7 Gold plus 50 percent, 10.5, cut to
    /// 10. Voucher applies itself on purchase: 2 + 2 * 4 = 10 Stone. Sweep uses up all 4 although 1
    /// was asked for, and sets each item tagged Goods to 0.
    /// </summary>
    [Theory]
    [InlineData("Stone", true, false, 3, "Premium=97 Stone=5")]
    [InlineData("Gems", true, true, 2, "Premium=2100 RLM=398")]
    [InlineData("Prize", true, false, 2, "Prize=2")]
    [InlineData("Trade", true, true, 1, "Premium=90 Gold=10 Stone=0")]
    [InlineData("Wood", true, false, 1, "Premium=99 Wood=3")]
    [InlineData("Voucher", true, false, 2, "Premium=94 Stone=10")]
    [InlineData("Mixed", true, true, 2, "Premium=98 Extra=8 Stone=4")]
    [InlineData("Sweep", false, true, 1, "Stone=0 Sweep=0")]
    public void ATransactionChangesWhatItsDefinitionSays(string id, bool buy, bool consume, int amount, string changed)
    {
        var before = items.ToDictionary(item => item, item => game[item]);

        Assert.True(game.Execute(id, buy, consume, amount));

        // Lists each item whose amount differs, so an unexpected side effect fails the test as
        // well.
        Assert.Equal(changed, string.Join(' ', items.Where(item => game[item] != before[item]).Select(item => $"{item}={game[item]}")));
        Assert.Equal(id, Assert.Single(game.Data.LoggedTransactions!).TransactionId);
    }

    /// <summary>
    /// Besides plain shortage this covers overflow. 3,000,000 Gems would give 3,000,000,000
    /// Premium, more than an int holds. int.MaxValue Gold is free but its bonus goes past the
    /// limit, and int.MinValue has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData("Stone", true, false, 101)]
    [InlineData("Stone", false, true, 3)]
    [InlineData("Trade", true, true, 2)] // paid for and half granted before the stones run out
    [InlineData("Stone", true, false, -1)]
    [InlineData("Stone", false, true, int.MinValue)]
    [InlineData("Trade", true, false, 429_496_730)] // the price wraps round to 4
    [InlineData("Gems", true, true, 3_000_000)]
    [InlineData("Gold", true, false, int.MaxValue)]
    [InlineData("Percent", true, false, 1)] // nothing to pay with
    public void ARefusedTransactionLeavesNoTrace(string id, bool buy, bool consume, int amount)
    {
        var before = game.State;

        Assert.False(game.Execute(id, buy, consume, amount));
        // State includes the events, so a refusal must not have announced anything either.
        Assert.Equal(before, game.State);
    }

    [Fact]
    public void ABatchIsAllOrNothing()
    {
        var before = game.State;

        // There is one Pack, so the second record fails and the first must be undone. An unknown
        // id throws instead of returning false, but has to leave the state just as it was.
        Assert.False(game.Ledger.Execute(game.Record("Pack", false, true), game.Record("Pack", false, true)));
        Assert.Throws<KeyNotFoundException>(() => game.Ledger.Execute(game.Record("Pack", false, true), game.Record("Nothing", false, true)));
        Assert.Equal(before, game.State);

        // The second record consumes what the first one bought, so records take effect in order.
        // Events wait for the whole batch: first both log entries, then the items gained; the 2
        // Stone lost raise none.
        Assert.True(game.Ledger.Execute(game.Record("Trade", true, false), game.Record("Trade", false, true)));
        Assert.Equal(["Trade", "Trade", "+1 Trade", "+10 Gold"], game.Events);
    }

    [Fact]
    public void SpendingEarnsNoBonus()
    {
        // 10 Gold plus 50 percent make 15, and 1 Wood plus 2 make 3. Spending exactly these
        // amounts must reach 0, with no bonus applied to the loss.
        game.Execute("Gold", true, false, 10);
        game.Execute("Wood", true, false, 1);

        Assert.True(game.Execute("Gold", false, true, 15));
        Assert.True(game.Execute("Wood", false, true, 3));
        Assert.Equal([0, 0], game.Amounts("Gold", "Wood"));
    }

    [Fact]
    public void ARegeneratingItemKeepsItsProgressUntilItIsFull()
    {
        // A full item has no next change, which is reported as -1.
        Assert.Equal((5, -1), (game["Energy"], game.Ledger.GetTimeToNextChange("Energy")));
        game.Execute("Energy", false, true, 3);

        game.Now = 1150;
        // 150 seconds after the use, two whole steps of 60 have passed: 2 + 2 = 4. Sixty seconds
        // earlier it was one step, so 3.
        Assert.Equal((4, 3), (game["Energy"], game.Ledger.GetItemAmount("Energy", secondsAgo: 60)));
        game.Execute("Energy", false, true);
        // LastUpdate moves by whole steps, 1000 + 2 * 60, and not to the present; otherwise each
        // use would throw away the 30 seconds already waited.
        Assert.Equal((1120, 30), (game.Data.Items!["Energy"].LastUpdate, game.Ledger.GetTimeToNextChange("Energy")));

        // A long absence stops at the maximum of 5. Using 1 of a full item starts a new period, so
        // the whole 60 seconds lie ahead.
        game.Now = 1e12;
        game.Execute("Energy", false, true);
        Assert.Equal((4, 60), (game["Energy"], game.Ledger.GetTimeToNextChange("Energy")));
    }

    [Fact]
    public void ADrainingItemRunsFromTheMomentItIsGiven()
    {
        game.Execute("Boost", true, false, 30);

        // Given at 1000, it has lost ten whole steps by 1010.5: 30 - 10 = 20. Later it stops at 0,
        // where nothing more is due.
        Assert.Equal(20, game.Ledger.GetItemAmount("Boost", transactionTime: 1010.5));
        game.Now = 5000;
        Assert.Equal((0, -1), (game["Boost"], game.Ledger.GetTimeToNextChange("Boost")));
    }

    [Fact]
    public void TheAnnouncementThatEndsLastNamesTheToken()
    {
        // At equal times Spring's token is chosen, although Autumn was entered first here.
        game.Data.Root!.PastPromotions = new() { ["Autumn"] = 10, ["Spring"] = 10 };
        Assert.Equal("Percent", game.Ledger.GetActiveEventAnnouncementToken());

        game.Data.Root.PastPromotions["Autumn"] = 11;
        // Autumn now has the later time, so the 5 tokens in Mixed become Boost while Percent stays
        // at its 50.
        game.Execute("Mixed", true, true);
        Assert.Equal([5, 50], game.Amounts("Boost", "Percent"));
    }

    /// <summary>
    /// The weights 1, 1 and 2 add up to 4. Roll 0 falls on the first entry, 0.3 * 4 = 1.2 on the
    /// second. Roll 1 reaches the very end and must still give the last entry.
    /// </summary>
    [Theory]
    [InlineData(0f, "RLM:1|Stone:1", "RLM", 1)]
    [InlineData(0.3f, "Extra:2|Stone:1", "Extra", 4)]
    [InlineData(1f, "Percent:3|Stone:1", "Percent", 53)]
    public void ARollPicksByWeightAndIsWrittenIntoTheRecord(float roll, string info, string item, int amount)
    {
        var rigged = new TestLedger(Economy, new RiggedRandom(roll));
        var record = rigged.Record("Pack", false, true);
        rigged.Ledger.Execute(record);

        // The roll comes after the record is executed: it adds the drawn rewards and writes them
        // into Info. The empty Tags entry draws nothing.
        var rewards = rigged.Ledger.RollRandomRewards(record);

        Assert.Equal(info, record.Info);
        Assert.Equal(rewards.Select(reward => (reward.Type, reward.Amount)), RewardInfo.Read(info)!.Select(reward => (reward.Type, reward.Amount)));
        // Stone is 2 at the start, 4 from the Voucher in the Pack and 1 from the draw by tag.
        Assert.Equal([amount, 7], rigged.Amounts(item, "Stone"));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void ARollbackRestoresEveryAmount(bool buy, bool consume, bool afterRestart)
    {
        var before = game.Amounts(items);
        game.Execute("Pack", buy, consume);
        game.Events.Clear();
        // After a reload the rollback has just the saved fields of the record to work from.
        if (afterRestart) game.ReloadLog();

        game.Ledger.RollBack(game.Data.LoggedTransactions![0]);

        Assert.Equal(before, game.Amounts(items));
        Assert.Empty(game.Data.LoggedTransactions);
        // Giving things back is not announced as a gain.
        Assert.Empty(game.Events);
    }

    [Fact]
    public void OnlyUnsettledConsumesAreRolledBackAndWhatIsSpentStaysSpent()
    {
        var settled = game.Record("Pack", true, true);
        game.Ledger.Execute(settled);
        // A filled Info marks the random rewards as settled, so this record must survive the
        // rollback.
        settled.Info = "Stone:1";
        game.Execute("Pack", false, true);
        game.Execute("Pack", true, false);
        game.Execute("Gold", false, true, 25);
        game.ReloadLog();

        game.Ledger.RollBackUnsettled();

        // Flags adds 1 for a purchase and 2 for a consumption. The Gold record has an empty Info
        // as well but no random rewards to wait for, so it stays.
        Assert.Equal([("Pack", 3), ("Pack", 1), ("Gold", 2)], game.Data.LoggedTransactions!.Select(record => (record.TransactionId, record.Flags)));
        // Before the rollback there are 1 Pack, 5 Gold and 10 Stone. Undoing the second Pack
        // returns it and takes back 4 Stone and 15 Gold; as 25 Gold are already spent, Gold stops
        // at 0 instead of -10.
        Assert.Equal([60, 2, 0, 6], game.Amounts("Premium", "Pack", "Gold", "Stone"));
    }

    [Fact]
    public void OverRandomSequencesNothingGoesNegativeAndRefusalsChangeNothing()
    {
        // Mostly small amounts, so that many requests succeed; now and then any int or some
        // millions, to reach the overflow checks.
        var amounts = Gen.Frequency((8, Gen.Int[-1, 4]), (1, Gen.Int), (1, Gen.Int[1_000_000, 3_000_000]));
        var requests = Gen.Select(Gen.Int[0, buyable.Length - 1].Select(index => buyable[index]), Gen.Bool, Gen.Bool, amounts);
        Gen.Select(requests.Array[1, 2], Gen.Double[0, 90]).Array[1, 40].Sample(steps =>
        {
            var played = new TestLedger(Economy) { Now = 1 };
            foreach (var (batch, seconds) in steps)
            {
                // The clock moves before the snapshot, so that nothing but the batch lies between
                // the two states.
                played.Now += seconds;
                var before = played.State;
                var executed = played.Ledger.Execute([.. batch.Select(ask => played.Record(ask.Item1, ask.Item2, ask.Item3, ask.Item4))]);

                Assert.Equal(executed, before != played.State);
                Assert.All(played.Data.Items!.Values, row => Assert.True(row.Amount >= 0, row.Type));
            }
            AssertReplayGivesTheSameInventory(played);
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void RecordsKeepTheirJsonShape()
    {
        game.Execute("Stone", true, false);
        var items = Json.Write(game.Data.Items);

        // Untouched items get no row, and LastUpdate stays 0 for items that do not change over
        // time. Type is not written; reading fills it in from the key, as the next check shows.
        Assert.Equal("""{"Premium":{"LastUpdate":0,"Amount":99},"Stone":{"LastUpdate":0,"Amount":3}}""", items);
        Assert.Equal("Stone", Json.Read<DataModel>($$"""{"Items":{{items}}}""")!.Items!["Stone"].Type);
        Assert.Equal(
            """[{"TransactionId":"Stone","Timestamp":1000,"SaveCount":0,"DefinitionVersion":null,"LeagueCampaignHashId":null,"Info":"","Amount":1,"Flags":1,"IsBuy":true,"IsConsume":false}]""",
            Json.Write(game.Data.LoggedTransactions));

        var pack = Json.Read<TransactionDefinition>(Json.Write(game.Data.GetTransactionDefinition("Pack")))!;
        Assert.Equal(("Premium", "Gold", "RLM"), (pack.Cost.Type, pack.Results![0].Type, pack.RandomResults![0].Chances![0].Type));
    }

    /// <summary>
    /// Runs the reloaded log as one batch on a new ledger. That ledger's own clock is not set, so
    /// regeneration has to follow from the Timestamp of each record.
    /// </summary>
    private static void AssertReplayGivesTheSameInventory(TestLedger played)
    {
        var backend = new TestLedger(Economy);
        played.ReloadLog();

        Assert.True(backend.Ledger.Execute(played.Data.LoggedTransactions!));
        Assert.Equal(Json.Write(played.Data.Items), Json.Write(backend.Data.Items));
    }

    /// <summary>
    /// Makes draws predictable: weighted picks get the given roll, and picks by index the last
    /// candidate.
    /// </summary>
    private sealed class RiggedRandom(float roll) : Random
    {
        public override float NextSingle() => roll;

        public override int Next(int maxValue) => maxValue - 1;
    }
}
