using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Games on devices of their own, against one server on a real socket.</summary>
public sealed class SharedServerTests : IDisposable
{
    private readonly HeadlessDevice serverDevice = new();
    private readonly StringWriter serverLog = new();
    private readonly StandInServices services;
    private readonly StandInServer server;

    public SharedServerTests()
    {
        services = new StandInServices(serverDevice.Files, serverDevice.Clock, new EmbeddedResources(ZumbraApp.Define().Content));
        server = new StandInServer(services.Server, port: 0, serverLog);
    }

    /// <summary>
    /// The server goes first, so that it no longer answers requests from services that are already
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        services.Dispose();
    }

    [Fact]
    public void ASecondDeviceTakesOverTheGameUserAndGetsItsGame()
    {
        using var first = StartGame(seed: 1);
        // A made-up promotion serves as the mark by which the first device's save is recognised on
        // the second.
        first.Data.CurrentData!.Root!.PastPromotions["PlayedOnTheFirst"] = 42;
        SaveToCloud(first);
        var (userId, token) = (first.Main.PlatformManager.UserId, first.Main.PlatformManager.GameAuthToken);

        using var second = StartGame(seed: 2);
        // The tokens are collected before the takeover, since the second device's own ones are
        // replaced by it.
        string?[] tokens = [token, second.Main.PlatformManager.GameAuthToken, first.Main.TuvoManager.TuvoUser?.authToken, second.Main.TuvoManager.TuvoUser?.authToken];
        Assert.NotEqual(userId, second.Main.PlatformManager.UserId);
        // The second game must start without the mark, or finding it later would prove nothing.
        Assert.False(second.Data.HadPromo("PlayedOnTheFirst"));

        second.Main.PlatformManager.ForceNewUser(userId, token);
        second.RunUntil(() => second.Data.HadPromo("PlayedOnTheFirst"), limit: 60);
        second.RunToGame();
        second.Run(2);
        // After a restart the user and the mark must still be there, so the takeover has to have
        // been stored on the device.
        second.Restart();

        Assert.Equal((userId, 42), (second.Main.PlatformManager.UserId, second.Data.CurrentData!.Root!.PastPromotions["PlayedOnTheFirst"]));
        SaveToCloud(second);
        Assert.Empty(first.Log.Errors.Concat(second.Log.Errors));
        // IsType rejects a null token, which would otherwise leave nothing to search the logs for.
        Assert.All(tokens, secret => Assert.DoesNotContain(Assert.IsType<string>(secret), $"{first.Log} {second.Log} {serverLog}"));
    }

    [Fact]
    public void TheServersCalendarReachesTheGame()
    {
        // The calendar is written before the game starts, so it is there at the first request.
        services.Folder.WriteText(Calendar.FileName, """[{ "Id": "Hello", "AfterFirstStart": "0m", "Duration": "1d", "News": { "title": "@Ok" } }]""");

        using var game = StartGame(seed: 1);
        game.RunUntil(() => game.Main.TuvoManager!.Campaigns is not null);

        var news = Assert.Single(game.Main.TuvoManager!.Campaigns!);
        Assert.Equal((true, Loca.Text("Ok")), (news.IsActive(), news.newsData!.title));
    }

    [Fact]
    public void TheServersOfferwallPaysForAnOfferOnce()
    {
        using var game = StartGame(seed: 1);
        game.RunUntil(() => game.Main.PlatformManager.IsOfferwallAvailable, limit: 60);
        var gems = game.Data.GetItemAmount("Premium");

        game.Main.PlatformManager.OpenOfferwall();
        game.RunUntil(() => game.IsActive("OfferwallComplete"));
        game.Click("OfferwallComplete");
        game.RunUntil(() => game.IsActive("OfferCard/Row/Done"));
        game.Press(Key.Escape);
        game.RunUntil(() => game.Data.GetItemAmount("Premium") > gems);
        // Asks for the rewards again after they were paid; the exact sum below fails if the offer
        // pays twice.
        game.Main.PlatformManager.FetchOfferwallRewards();
        game.Run(1);

        Assert.Equal(gems + HouseOffer.All[0].Rewards, game.Data.GetItemAmount("Premium"));
        Assert.Contains($"GET {OfferwallEndpoint.RewardsPath} 200", serverLog.ToString());
    }

    [Fact]
    public async Task AnAddressRegisteredAndConfirmedOnOneDeviceSignsInOnAnotherToTheSameAccount()
    {
        // The port is chosen at run time, so the mailed link has to be given the server's real
        // address.
        services.Identity.LinkAddress = server.Address;
        using var first = StartGame(seed: 1);
        var email = (EmailAuthProvider)first.Main.PlatformManager.AuthProviders["Email"];
        // Null means no answer yet; the callbacks set false or true, and RunUntil waits for
        // either.
        bool? registered = null;
        email.TrySignupRequest("ann@mail.example", "Tulip#Garden7", () => registered = false, () => registered = true);
        first.RunUntil(() => registered is not null);
        Assert.True(registered);
        Assert.Equal(services.Identity.OutboxLocation, email.DeliveryDestination);

        var mail = services.Folder.ReadText(services.Identity.SentMails.Single());
        // The link stands in an HTML attribute, where & is written as &amp;, so it is decoded
        // before use.
        var link = System.Net.WebUtility.HtmlDecode(System.Text.RegularExpressions.Regex.Match(mail, "href=\"([^\"]+)\"").Groups[1].Value);
        Assert.StartsWith(server.Address.AbsoluteUri, link, StringComparison.Ordinal);
        using (var browser = new HttpClient()) Assert.Contains("confirmed", await browser.GetStringAsync(link), StringComparison.Ordinal);

        using var second = StartGame(seed: 2);
        foreach (var game in new[] { first, second }) SignIn(game, "ann@mail.example", "Tulip#Garden7");

        Assert.Equal(first.Main.TuvoManager.TuvoUser!.id, second.Main.TuvoManager.TuvoUser!.id);
        var logs = $"{first.Log} {second.Log} {serverLog}";
        // Looks for the password, its hash, the link's query, and each device's stored email
        // values and current token.
        string[] secrets = ["Tulip#Garden7", EmailAuthProvider.GetHashString("Tulip#Garden7"), link[(link.IndexOf('?') + 1)..], .. new[] { first, second }
            .SelectMany(game => new[] { "EMAIL_ID", "EMAIL_REFRESH_TOKEN" }.Select(key => game.Device.Preferences.GetString(key))
            .Append(game.Main.PlatformManager.AuthProviders["Email"].getAuthenticationLogin()!.authToken!))];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, logs));
    }

    private static void SignIn(TestApp game, string address, string password)
    {
        var email = (EmailAuthProvider)game.Main.PlatformManager.AuthProviders["Email"];
        (email.CurrentEmail, email.CurrentPassword) = (address, password);
        // Remembers the user from before, because the provider can be signed in while the game
        // still has its former user.
        var before = game.Main.TuvoManager.TuvoUser;
        game.Main.PlatformManager.SocialSignIn("Email");
        game.RunUntil(() => email.IsSignedIn && game.Main.TuvoManager.TuvoUser != before, limit: 60);
        game.Run(1);
    }

    private static void SaveToCloud(TestApp game)
    {
        bool? saved = null;
        // Waits until the player is no longer a guest and no other save is running, then starts
        // its own.
        game.RunUntil(() => !game.Main.PlatformManager.IsGuest && !game.Data.SaveInProgress, limit: 60);
        game.Data.SaveToCloud((_, remote) => saved = remote);
        game.RunUntil(() => saved is not null);
        Assert.True(saved, game.Data.LastCloudSaveError);
    }

    private TestApp StartGame(int seed) => TestApp.Start(new GameSetup
    {
        Device = new HeadlessDevice(seed),
        Prepare = game => game.Device.WebHandler = new WaitingHandler(new RedirectingHandler(server.Address)),
    });

    /// <summary>Holds the frame until the reply is whole: simulated time would outrun any real socket.</summary>
    private sealed class WaitingHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        /// <summary>
        /// Blocks the calling thread until the reply and its body are in memory, and returns a
        /// finished task. Running the work on the pool keeps it from waiting for the blocked
        /// thread. A failure is thrown from here directly, as its original exception.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(Task.Run(async () =>
            {
                var reply = await base.SendAsync(request, cancellationToken);
                await reply.Content.LoadIntoBufferAsync(cancellationToken);
                return reply;
            }).GetAwaiter().GetResult());
    }
}
