namespace Zumbra.Tests;

public sealed class SignInStandInTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one has its own game, which
    /// Dispose ends.
    /// </summary>
    private readonly TinyGame game = TinyGame.Start();

    /// <summary>
    /// Looked up anew at each read, so after a restart it comes from the Main that the game has
    /// then.
    /// </summary>
    private PlatformManager Platform => game.Main.PlatformManager;
    /// <summary>
    /// Empty while nobody is logged in, which lets the waits below poll it from the first frame on.
    /// </summary>
    private List<string> Identities => game.Main.TuvoManager.TuvoUser?.identities ?? [];

    [Fact]
    public void The_games_service_asks_once_and_its_player_is_the_same_at_the_next_start()
    {
        Platform.SocialSignIn("Google Play Games");
        game.Click("SignInSheetCancel");
        game.Step(2);
        Assert.Equal("DECLINED", game.Device.Preferences.GetString("GPS_SERVER_AUTH"));

        // Asking again after the refusal still brings up the sheet, since here the player asks for
        // it.
        Platform.SocialSignIn("Google Play Games");
        game.Click("SignInSheetAccept");
        game.RunUntil(() => Identities.Any(identity => identity.StartsWith("joogle:", StringComparison.Ordinal)), description: "the games service's identity");
        var identity = Assert.Single(Identities);
        // Kept from before the restart, to compare with the code of the next run.
        var code = Platform.AuthProviders["Google Play Games"].getAuthenticationLogin()!.authToken;

        game.Restart();
        game.RunUntil(() => Identities.Count > 0, description: "the login of the next start");

        // The second start logged in without asking: no sheet is open, though the test clicked
        // none away.
        Assert.False(game.StandIns.GamesService.IsSheetShowing);
        Assert.Equal([identity], Identities);
        // The player is the same but the code is not, as the network takes a code only once.
        Assert.NotEqual(code, Platform.AuthProviders["Google Play Games"].getAuthenticationLogin()!.authToken);
        Assert.DoesNotContain(code!, game.Log.ToString());
    }

    [Fact]
    public void The_social_network_signs_in_through_its_sheet_renews_the_token_at_the_next_start_and_answers_a_plain_graph_request()
    {
        Platform.SocialSignIn("Facebook");
        game.Click("SignInSheetAccept");
        game.RunUntil(() => Identities.Count > 0, description: "the social network's identity");
        var identity = Assert.Single(Identities);
        var first = Provider.getAuthenticationLogin()!;
        Assert.Equal($"facebook:{first.authPlayerId}", identity);

        game.Restart();
        game.RunUntil(() => Provider.getAuthenticationLogin() is not null, description: "the renewed token");
        var renewed = Provider.getAuthenticationLogin()!;
        Assert.Equal(first.authPlayerId, renewed.authPlayerId);
        Assert.NotEqual(first.authToken, renewed.authToken);

        // With the stored id gone, the check after the fetch can pass only if the fetch wrote it
        // again.
        game.Device.Preferences.DeleteKey(FacebookAuthProvider.BusinessIdKey);
        Fetch(renewed.authToken!);
        Assert.Equal(first.authPlayerId, game.Device.Preferences.GetString(FacebookAuthProvider.BusinessIdKey));

        // The token from before the restart no longer works, and a fetch with it leaves the
        // provider signed out.
        Fetch(first.authToken!);
        Assert.False(Provider.IsSignedIn);
        Assert.DoesNotContain(renewed.authToken!, game.Log.ToString());
    }

    [Fact]
    public void The_player_network_takes_each_platform_s_proof_only_from_its_server_and_a_code_only_once()
    {
        var network = new FakeLogin(game.StandIns);
        var gamesPlayer = network.NewPlayer(GamesServiceServer.Route);
        var code = network.Token(GamesServiceServer.Route + "serverauthcode", gamesPlayer, "serverAuthCode");

        Assert.Equal("accepted", network.LogIn("joogle", gamesPlayer.Id, code));
        Assert.Equal("refused", network.LogIn("joogle", gamesPlayer.Id, code));
        Assert.Equal("refused", network.LogIn("joogle", gamesPlayer.Id, "made-up"));
        // The code is fresh, so it is the foreign player id that gets it refused and not an
        // earlier use.
        Assert.Equal("refused", network.LogIn("joogle", "g0", network.Token(GamesServiceServer.Route + "serverauthcode", gamesPlayer, "serverAuthCode")));

        var centrePlayer = network.NewPlayer(GameCenterServer.Route);
        var record = network.Reply(GameCenterServer.Route + "signature", centrePlayer.Credential);
        Assert.Equal("accepted", network.LogIn("gamecenter", centrePlayer.Id, record));
        Assert.Equal("refused", network.LogIn("gamecenter", centrePlayer.Id, record.Replace("\"signature\":\"", "\"signature\":\"x")));
        // Without an Authorization header the server hands out no code.
        Assert.Equal(401, game.StandIns.Server.Answer(new Request(HttpMethod.Post, GamesServiceServer.Route + "serverauthcode")).Status);
    }

    public void Dispose() => game.Dispose();

    private FacebookAuthProvider Provider => (FacebookAuthProvider)Platform.AuthProviders["Facebook"];

    private void Fetch(string token)
    {
        // The fetch is a routine that moves on only as the game runs, so the game has to run until
        // it is done.
        var routine = Provider.StartRoutine(Provider.fetchTokenForBusiness(token));
        game.RunUntil(() => routine.IsDone, description: "the graph's answer");
    }

    /// <summary>Speaks to the stand-ins' servers as a device and as the player network do.</summary>
    private sealed class FakeLogin(StandInServices standIns)
    {
        /// <summary>
        /// The credential that comes back with the id is what Post later sends as the bearer token
        /// to prove who asks.
        /// </summary>
        public (string Id, string Credential) NewPlayer(string route)
        {
            var reply = Fields(standIns.Server.Answer(new Request(HttpMethod.Post, route + "players", """{"name":"Robin"}""")));
            return (reply["playerId"], reply["credential"]);
        }

        public string Token(string path, (string Id, string Credential) player, string field) => Fields(Post(path, player.Credential))[field];

        public string Reply(string path, string credential) => Post(path, credential).Body;

        public string LogIn(string method, string playerId, string token)
        {
            // The network expects a list of logins, so the single one is wrapped in an array.
            var body = Json.Write(new[] { new Dictionary<string, string> { ["authMethod"] = method, ["authPlayerId"] = playerId, ["authToken"] = token } });
            // Any status but 200 counts as refused, so the word does not tell the reason.
            return standIns.Server.Answer(new Request(HttpMethod.Post, "/live/auth", body)).Status == 200 ? "accepted" : "refused";
        }

        private Reply Post(string path, string credential) =>
            standIns.Server.Answer(new Request(HttpMethod.Post, path, "{}") { Headers = { ["Authorization"] = $"Bearer {credential}" } });

        private static Dictionary<string, string> Fields(Reply reply) => Json.Read<Dictionary<string, string>>(reply.Body)!;
    }
}
