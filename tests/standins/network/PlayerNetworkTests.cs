/*
 * Tests what a network account holds and who may change it: linked game users, VIP points from
 * purchases, and deletion. Each test gets a new server from the rig, logs in and sends requests
 * signed with the account's id and token. Purchases reach an account through the game user that
 * made them, so the order of buying and linking matters. The last tests cover requests that need
 * no account and those that must be refused.
 */
using static Zumbra.Tests.NetworkServerRig;

namespace Zumbra.Tests;

public sealed class PlayerNetworkTests : IDisposable
{
    private readonly NetworkServerRig network = new();

    public void Dispose() => network.Dispose();

    [Fact]
    public void AGameUserIsLinkedWithItsTokenThenLabelledAndUnlinked()
    {
        var (user, game) = (network.LogIn(), network.Register());
        Assert.Equal(403, network.Send("addsavegame", user, new TuvoAddGameRequest { userId = game.id, authToken = "wrong" }).Status);
        // Labelling a game user that is not linked succeeds but does not link it, so the earlier
        // refusal cannot be bypassed this way.
        Assert.Empty(GamesOf(Label()));

        network.AddGame(user, game);
        network.Clock.Advance(90);
        Assert.Equal($"{user.lastLogin + 90}", Label().GetNewestSavegame(GameId)!.lastlogin);
        // Adding the same game user again must neither list it twice nor lose its label.
        network.AddGame(user, game);
        var linked = Assert.Single(network.LogIn(user).GetSavegames(GameId));
        Assert.Equal((game.id, game.authToken, "12"), (linked.id, linked.authToken, linked.meta!["Gems"]));

        Assert.Empty(GamesOf(Account(network.Send("deletesavegame", user, new TuvoDeleteGameRequest { userId = game.id }))));
        Assert.Empty(GamesOf(network.Stored(user)));
        // Unlinking removes only the link. The game user itself stays valid in the backend, with
        // the same token.
        Assert.True(network.Services.Backend.Users.IsValid(game.id, game.authToken));

        TuvoUser Label() => Account(network.Send("updatesavegame", user, new TuvoUpdateGameRequest { userId = game.id, meta = new() { ["Gems"] = "12" } }));
    }

    /// <summary>
    /// One game user belongs to this account alone and the other is also linked by a second
    /// account. Deletion must remove the first with its push token and order, but keep the second,
    /// because the other account still uses it.
    /// </summary>
    [Fact]
    public void DeletionLeavesOnlyEmptySlotsAndWhatAnotherAccountLinks()
    {
        var user = network.LogIn(null, "ann");
        var (own, shared) = (network.AddGame(user, network.Register("push-own")), network.AddGame(user, network.Register("push-shared")));
        network.AddGame(network.LogIn(), shared);
        network.Buy(own, 999, "order-1");
        Assert.Equal(200, network.Send("campaigns", user, new TuvoCampaignsRequest()).Status);

        Assert.Equal(200, network.Send("delete", user, new TuvoOperationalRequest()).Status);

        Assert.Contains("push-shared", network.DumpDatabase());
        Assert.All([user.id!, "push-own", "order-1", "email:ann"], trace => Assert.DoesNotContain(trace, network.DumpDatabase()));
        // The device still holds the deleted account's id and token, and the player the same
        // identity. Neither may bring the old account back, so both lead to a new, empty one.
        var next = network.LogIn(user, "ann");
        Assert.NotEqual(user.id, next.id);
        Assert.Empty(GamesOf(next));

        // A device that still plays the game brings it into its new account.
        network.AddGame(next, own);
    }

    /// <summary>
    /// Ten cents make one point, rounded down, so 999 cents give 99 points and stay just below rank
    /// 1 at 100. Each rank includes its lower bound. The highest has no next rank, which is shown
    /// as -1.
    /// </summary>
    [Theory]
    [InlineData(999, 99, 0, 0, 100)]
    [InlineData(1000, 100, 1, 100, 500)]
    [InlineData(9999, 999, 2, 500, 1000)]
    [InlineData(10_000, 1000, 3, 1000, 5000)]
    [InlineData(50_000, 5000, 4, 5000, -1)]
    public void VipRanksFollowThePrice(int cents, int points, int rank, int from, int next)
    {
        var user = network.LogIn();
        network.Buy(network.AddGame(user), cents, "a");

        Assert.Equivalent(new TuvoVIP { points = points, rank = rank, pointsCurrentRank = from, pointsNextRank = next }, network.Stored(user).vip);
    }

    /// <summary>
    /// Order a is bought before the game user is linked and names a stranger who has not linked it,
    /// so its points wait and go to the user who links it first. Announcing it again adds nothing,
    /// and the stranger who links the game later gets nothing.
    /// </summary>
    [Fact]
    public void AnOrderCountsOnceAndWaitsForItsBuyersAccount()
    {
        var (user, stranger, game) = (network.LogIn(), network.LogIn(), network.Register());
        network.Buy(game, 499, "a", stranger);
        network.AddGame(user, game);
        network.Buy(game, 499, "a", user);
        network.Buy(game, 199, "b", user);
        network.AddGame(stranger, game);
        network.Buy(game, 99, "c", user);

        // Each order is rounded down by itself: 499, 199 and 99 cents give 49, 19 and 9 points.
        // Rounding the total of 797 would give 79 instead of 77.
        Assert.Equal((49 + 19 + 9, 0), (network.Stored(user).vip!.points, network.Stored(stranger).vip!.points));
        Assert.Equal("7.7", network.Post("predictionvalue", new TuvoPredictionValueRequest { vexahubId = user.id }).Body);
    }

    /// <summary>
    /// None of these requests carries an account id or token. The event is logged with its
    /// attributes as JSON, and the two revenues of 0.2 and 4.99 are taken together for the value 6.
    /// </summary>
    [Fact]
    public void EventsAndValuesNeedNoAccount()
    {
        network.Post("trackevent", new TuvoTrackingEvent { eventType = "news_shown", attributes = new() { ["campaignIds"] = new[] { "a" } } });

        Assert.Equal([new LoggedEvent("network", "news_shown", """{"campaignIds":["a"]}""")], network.Services.Events.Recent);
        Assert.Equal("6", network.Post("conversionvalue", new TuvoConversionValueRequest { adRevenue = 0.2f, iapRevenue = 4.99f }).Body);
        Assert.Equal("63", network.Post("conversionvalue", new TuvoConversionValueRequest { iapRevenue = 900 }).Body);
    }

    /// <summary>
    /// The token of another real account is refused like an empty or missing one. The request lacks
    /// the fields some of these paths need, yet the answer is 401, so the token is checked before
    /// them.
    /// </summary>
    [Theory]
    [InlineData("addsavegame")]
    [InlineData("updatesavegame")]
    [InlineData("deletesavegame")]
    [InlineData("campaigns")]
    [InlineData("delete")]
    public void AnAccountsRequestsNeedItsToken(string path)
    {
        var (user, other) = (network.LogIn(), network.LogIn());

        Assert.All([other.authToken, "", null], token =>
            Assert.Equal(401, network.Send(path, new TuvoUser { id = user.id, authToken = token }, new TuvoOperationalRequest()).Status));
    }

    /// <summary>
    /// The bodies are sent as raw text because typed records could not express them. Some are valid
    /// JSON with the wrong content, such as an empty login list, a null record or an event without
    /// a type, and they must give 400 too.
    /// </summary>
    [Theory]
    [InlineData("auth", "[]")]
    [InlineData("auth", "[null]")]
    [InlineData("auth", "[{}]")]
    [InlineData("auth", "{}")]
    [InlineData("campaigns", "null")]
    [InlineData("delete", "<html>")]
    [InlineData("trackevent", "{}")]
    [InlineData("conversionvalue", """{"adRevenue":"NaN"}""")]
    public void AMalformedRequestIsRefused(string path, string body) => Assert.Equal(400, network.PostText(path, body).Status);

    /// <summary>
    /// The event is well formed, so its size alone causes the refusal.
    /// </summary>
    [Fact]
    public void AnOversizedRequestIsRefused() => Assert.Equal(413, network.Post("trackevent", new TuvoTrackingEvent { eventType = new('x', 100_000) }).Status);
}
