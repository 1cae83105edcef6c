/*
 * Drives a game backend through a BackendRig, with raw HTTP requests and with simulated devices,
 * and checks which game, purchases and random rewards survive a conflict. A device plays and
 * executes transactions locally; Sync then completes an exchange with the server, while Upload
 * stands for one whose reply is lost. The order of these calls makes up the conflict in a test.
 * xUnit creates a new instance per test method, so no stored game leaks from one to the next.
 */
namespace Zumbra.Tests;

public sealed class GameBackendTests : IDisposable
{
    /// <summary>
    /// Three parts joined by "-=|=-": an object with the Wrapper, a list and an object.
    /// </summary>
    private const string EmptySave = """{"Wrapper":{}}-=|=-[]-=|=-{}""";

    private readonly BackendRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The unspoiled save gets 200 through the same helper, so the 400s come from the spoiled text
    /// and not from the envelope. Later cases change one thing at a time: the token gives 403, the
    /// salt 409, the size 413, the method 405.
    /// </summary>
    [Fact]
    public void BadRequestsAreRefused()
    {
        string[] malformed = ["rubbish", "null-=|=-[]-=|=-{}", EmptySave.Replace("[]", "[null]"), """{"Wrapper":{"LastUpdateTime":"NaN"}}-=|=-[]-=|=-{}"""];
        Assert.All(malformed, text => Assert.Equal(400, Save(BackendRig.Envelope(text))));
        Assert.All(["", "null", "{}", "[1]"], body => Assert.Equal((400, 400), (Save(body), rig.Send(HttpMethod.Post, "register", body).Status)));
        Assert.Equal(200, Save(BackendRig.Envelope(EmptySave)));
        Assert.Equal(403, Save(BackendRig.Envelope(EmptySave), token: "wrong"));
        Assert.Equal(409, Save(BackendRig.Envelope(EmptySave, salt: "other")));
        Assert.Equal(413, Save(new string('x', 5_000_000)));
        Assert.Equal(405, rig.Send(HttpMethod.Get, "save", "").Status);
        Assert.Equal(400, rig.Send(HttpMethod.Post, "index", """{"authMethod":"Mail"}""").Status);
        Assert.Contains(rig.User.UserId!, rig.Send(HttpMethod.Post, "index", """{"authMethod":"Mail","playerId":"p","token":"t"}""").Body);

        int Save(string body, string? token = null) => rig.Send(HttpMethod.Put, "save", body, token).Status;
    }

    /// <summary>
    /// Of five packs two are opened, leaving 3 and giving 2 cards. The log reaches the server
    /// twice, by Upload and by Sync, yet Accepted holds both draws once and the second reply
    /// repeats the first one's rewards.
    /// </summary>
    [Fact]
    public void ADrawWhoseReplyWasLostGetsTheSameRewardsOnce()
    {
        var player = rig.First();
        player.Execute("GemOffer", buy: true);
        Assert.Null(player.Sync().Items);

        player.Execute("Pack");
        player.Execute("Pack");
        var lost = Rewards(player.Upload());
        Assert.Equal(lost, Rewards(player.Sync()));
        Assert.Equal(2, lost.Distinct().Count());
        Assert.Equal((3, 2, 100), (player["Pack"], player["Card"], player["Gems"]));
        Assert.Equal(["GemOffer", "Pack", "Pack"], rig.Accepted);
    }

    /// <summary>
    /// The second device receives 5 packs and no card, which proves that the server undid its
    /// stored draw too. The retry yields the lost rewards again and leaves Accepted at one; the
    /// opening after it makes two.
    /// </summary>
    [Fact]
    public void ADrawThatWasRolledBackIsTakenBackAndCountsOnceWhenTriedAgain()
    {
        var (player, other) = (rig.First(), rig.Fresh());
        var opening = player.Execute("Pack");
        var lost = Rewards(player.Upload());
        player.Ledger.RollBack(opening);
        Assert.Null(player.Sync().Items);
        other.Sync();
        Assert.Equal((5, 0), (other["Pack"], other["Card"]));

        player.Play(1).Execute("Pack");
        Assert.Equal(lost, Rewards(player.Sync()));
        Assert.Single(rig.Accepted);

        player.Play(2).Execute("Pack");
        player.Sync();
        Assert.Equal((3, 2, 2), (player["Pack"], player["Card"], rig.Accepted.Count));
    }

    /// <summary>
    /// The first draw follows bucket "B" and gives Gold:7. The second names a campaign in its
    /// DefinitionVersion and gives Gems:9. The third is rolled on the device before Sync, so it is
    /// missing from the reply and accounts for the one Card.
    /// </summary>
    [Fact]
    public void DrawsFollowTheBucketAndTheCampaignAndSpareWhatTheDeviceDrew()
    {
        using var bucketed = new BackendRig("B");
        const string campaign = """{ "Pack": { "RandomResults": [{ "Chances": [{ "Type": "Gems", "Amount": 9, "Chance": 1 }] }] } }""";
        bucketed.Backend.FindCampaign = id => Json.Read<TuvoCampaign>($$"""{ "campaignHashId": "{{id}}", "transactionData": { "transactions": {{campaign}} } }""");
        var player = bucketed.First();
        player.Execute("Pack");
        player.Execute("Pack").DefinitionVersion = "1|TuvoCampaign#fair.0";
        player.Ledger.RollRandomRewards(player.Execute("Pack"));

        Assert.Equal(["Gold:7", "Gems:9"], Rewards(player.Sync()));
        Assert.Equal(1, player["Card"]);
    }

    /// <summary>
    /// The uploaded game has score 2, so ending with 2 means replaced and 3 means kept. A count one
    /// behind is forgiven when the time is ahead, five behind is not, and an earlier time loses
    /// even at countAhead 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false)] // the backup, played on
    [InlineData(-1, 10, false)] // the backup, with a video's save lost too
    [InlineData(0, -10, true)] // a request that arrives late
    [InlineData(-5, 10, true)] // a folder restored from long ago
    public void ADevicesOwnGameIsReplacedOnlyWhenItIsTheOlderOne(int countAhead, int secondsAhead, bool isReplaced)
    {
        var player = rig.First().Play(1);
        player.Root.SaveCount = 20;
        player.Sync();
        player.Play(2).Upload();

        player.Root.SaveCount += countAhead - 1;
        player.Play(3).Root.LastUpdateTime += secondsAhead - 10;
        player.Sync();
        Assert.Equal(isReplaced ? 2 : 3, player.Score);
    }

    /// <summary>
    /// Neither a SaveCount of 50 nor an earlier upload lets the second device win: it takes over
    /// score 7 and the gems. RealTimediff is 3600 because the clock moved one hour after the first
    /// device's save. From then on its own progress counts.
    /// </summary>
    [Fact]
    public void AFreshDeviceGetsTheStoredGameHoweverOftenItHasTried()
    {
        var (first, second) = (rig.First(), rig.Fresh());
        rig.Fresh().Sync();
        first.Play(7).Execute("GemOffer", buy: true);
        first.Sync();
        Assert.Null(first.Replacement);

        rig.Host.Clock.Advance(TimeSpan.FromHours(1));
        second.Root.SaveCount = 50;
        second.Play(1).Root.LastUpdateTime = 9000;
        second.Upload();
        second.Sync();
        Assert.Equal((7, 100, 3600), (second.Score, second["Gems"], second.Replacement!.RealTimediff));

        second.Play(8).Sync();
        Assert.Null(second.Replacement);
    }

    /// <summary>
    /// The second device's score of 5 wins. From the first one the GemOffer's 100 gems are carried
    /// over, once despite two exchanges; the 500 gems set by hand, the unconsumed Hat and the
    /// opened pack are dropped.
    /// </summary>
    [Fact]
    public void ADeviceThatIsBehindKeepsWhatItBoughtMeanwhile()
    {
        var (first, second) = (rig.First(), rig.Fresh());
        first.Sync();
        second.Sync();
        second.Play(5).Sync();

        first.Data.Items!["Gems"] = new InventoryItem { Amount = 500 };
        first.Play(2).Execute("Hat", buy: true, consume: false);
        first.Execute("GemOffer", buy: true);
        first.Execute("Pack");
        first.Upload();
        first.Sync();
        Assert.Equal((5, 100, 0, 5, 0), (first.Score, first["Gems"], first["Hat"], first["Pack"], first["Card"]));

        second.Sync();
        Assert.Equal(100, second["Gems"]);
        Assert.Equal(["GemOffer"], rig.Accepted);
    }

    /// <summary>
    /// One log exceeds Capacity by 50 entries and arrives twice. Trimming it before the repeat
    /// would make its dropped entries look new and push Accepted above count, so the rows are
    /// counted after a further Sync.
    /// </summary>
    [Fact]
    public void TheHistoryIsBoundedButSparesTheLastLogAndGoesWithItsUser()
    {
        const int count = TransactionHistory.Capacity + 50;
        var player = rig.First();
        for (var i = 0; i < count; i++) player.Execute("GemOffer", buy: true);
        player.Upload();
        player.Sync();
        player.Sync();
        Assert.Equal((count, TransactionHistory.Capacity), (rig.Accepted.Count, Rows()));

        rig.Backend.Users.Erase(rig.User.UserId!);
        Assert.Null(new SaveStore(rig.Database).Find(rig.User.UserId!));
        Assert.Equal(0, Rows());

        int Rows() => rig.Database.Query($"SELECT count(*) FROM game_transactions", row => row.GetInt32(0))[0];
    }

    /// <summary>
    /// A fresh device syncs right after the erasure and must not leave a game that displaces the
    /// player's. The 100 gems bought earlier are neither lost nor granted twice.
    /// </summary>
    [Fact]
    public void ADeviceWhoseGameUserWasErasedKeepsItsGameAndSavesAgain()
    {
        var player = rig.First().Play(1);
        player.Execute("GemOffer", buy: true);
        player.Sync();

        rig.Backend.Users.Erase(rig.User.UserId!);
        Assert.Null(rig.Fresh().Sync().Savedata);
        Assert.Null(player.Play(2).Sync().Savedata);

        var other = rig.Fresh();
        other.Sync();
        Assert.Equal([(2, 100), (2, 100)], [(player.Score, player["Gems"]), (other.Score, other["Gems"])]);
    }

    private static List<string> Rewards(DataModel reply) => reply.TransactionsFromServer!.ConvertAll(record => record.Info);
}
