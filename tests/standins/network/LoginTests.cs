/*
 * Tests which account a login ends up in. A login sends a list of records, first the account
 * stored on the device and then any identities the player has signed in with, and the server
 * answers with one account. The tests cover a first login, a refused record, a guest's account
 * merging into an identity's account, and two accounts that belong to different people.
 */
namespace Zumbra.Tests;

public sealed class LoginTests : IDisposable
{
    private readonly NetworkServerRig network = new();

    public void Dispose() => network.Dispose();

    [Fact]
    public void AFirstLoginMakesTheAccountThatLaterOnesReturnTo()
    {
        var first = network.LogIn();
        network.Clock.Advance(60);
        var again = network.LogIn(first);

        Assert.Equal((first.id, first.authToken, first.lastLogin + 60), (again.id, again.authToken, again.lastLogin));
        Assert.NotEqual(first.id, network.LogIn().id);
        // A stored account the server does not know gives a new account with another id, not an
        // error.
        Assert.NotEqual("unknown", network.LogIn(new TuvoUser { id = "unknown", authToken = "old" }).id);
    }

    /// <summary>
    /// The bad record is followed by two good ones, yet the login fails with a single error that
    /// names the bad method. The identity must not be attached either, so nothing of a failed login
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData("tuvo", "wrong", "AUTH_FAILED")]
    [InlineData("tuvo", null, "AUTH_FAILED")]
    [InlineData("email", "wrong", "AUTH_FAILED")]
    [InlineData("pigeon", "coo", "UNKNOWN_AUTH_PROVIDER")]
    public void ABadRecordFailsTheWholeLogin(string method, string? token, string code)
    {
        var user = network.LogIn();
        var reply = network.Post("auth", new LoginRecord[] { new(method, user.id, token), new("tuvo", user.id, user.authToken), NetworkServerRig.Identity("ann") });

        var error = Assert.Single(Json.Read<List<TuvoErrorResponse>>(reply.Body)!);
        Assert.Equal((401, code, method), (reply.Status, error.errorCode, error.errorData!["authMethod"]!.ToString()));
        Assert.Empty(network.Stored(user).identities!);
    }

    /// <summary>
    /// The guest has no identity, so its games and points move to the account that has one. 600 and
    /// 500 cents give 60 and 50 points, and only the 110 together reach rank 1.
    /// </summary>
    [Fact]
    public void AGuestWhoSignsInBringsEverythingToTheIdentitysAccount()
    {
        var (home, guest) = (network.LogIn(network.LogIn(), "ann"), network.LogIn());
        var (homeGame, guestGame) = (network.AddGame(home), network.AddGame(guest));
        network.Buy(homeGame, 600, "a");
        network.Buy(guestGame, 500, "b");

        // The second time stands for a device that lost the first answer.
        foreach (var moved in new[] { network.LogIn(guest, "ann"), network.LogIn(guest, "ann") })
        {
            Assert.Equal((home.id, home.authToken, 110, 1), (moved.id, moved.authToken, moved.vip!.points, moved.vip.rank));
            Assert.Equal(["email:ann"], moved.identities);
            Assert.Equal([guest.id!], moved.previousTuvoAccounts);
            Assert.Equal([homeGame.id, guestGame.id], NetworkServerRig.GamesOf(moved));
        }
    }

    [Fact]
    public void AnotherPersonsAccountIsLeftWholeUnlessBothIdentitiesAreShown()
    {
        var (ann, bob) = (network.LogIn(null, "ann"), network.LogIn(null, "bob"));
        var game = network.AddGame(ann);

        // Ann's account has an identity of its own and only Bob's is shown, so the login switches
        // to Bob's account and notes where it came from, but takes no games.
        var moved = network.LogIn(ann, "bob");
        Assert.Equal(bob.id, moved.id);
        Assert.Equal([ann.id!], moved.previousTuvoAccounts);
        Assert.Empty(NetworkServerRig.GamesOf(moved));
        Assert.Equal([game.id], NetworkServerRig.GamesOf(network.LogIn(null, "ann")));

        // With both identities shown the accounts become one. Ann's game moves to Bob's account,
        // and her identity alone now leads there too.
        var joined = network.LogIn(ann, "ann", "bob");
        Assert.Equal([game.id], NetworkServerRig.GamesOf(joined));
        Assert.Equal((bob.id, bob.id), (network.LogIn(joined, "ann", "bob").id, network.LogIn(null, "ann").id));
    }
}
