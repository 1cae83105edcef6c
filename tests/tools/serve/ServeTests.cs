using System.CommandLine;
using System.Net;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class ServeTests : IDisposable
{
    private readonly StringWriter log = new();
    private readonly StandInServer server;
    private readonly HttpClient client;

    public ServeTests()
    {
        server = new StandInServer(new Echo(), port: 0, log);
        // The "base/" prefix shows up in the replies: /live/x arrives as /base/live/x.
        client = new HttpClient(new RedirectingHandler(new Uri(server.Address, "base/")));
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task ARequestForAnyHostArrivesWholeWithItsSenderAndLeavesNoSecretInTheLog()
    {
        client.DefaultRequestHeaders.Add("Token", "secret1");

        using var reply = await client.PostAsync("https://api.example/live/x?q=secret2", new StringContent("secret3 é"));

        // The three secrets travel in a header, the query and the body. Echo returns them all,
        // which proves they arrived, while the log line below holds just method, path and status.
        Assert.Equal("POST /base/live/x secret1 secret2 secret3 é from 127.0.0.1", await reply.Content.ReadAsStringAsync());
        Assert.Equal(DateTimeOffset.UnixEpoch, reply.Headers.Date);
        Assert.Equal(("127.0.0.1", "POST /base/live/x 200"), (server.Address.Host, log.ToString().Trim()));
    }

    /// <summary>
    /// One byte over the limit is too large, and 0xFF bytes are not valid UTF-8. The last body is
    /// acceptable, but the request has no Token header, so Echo's lookup throws and the server must
    /// answer 500.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.RequestEntityTooLarge, StandInServer.MaxBodyBytes + 1, 'a')]
    [InlineData(HttpStatusCode.BadRequest, 4, 0xFF)]
    [InlineData(HttpStatusCode.InternalServerError, 4, 'a')]
    public async Task BadBodiesAreRefusedAndACrashIsAnswered(HttpStatusCode status, int length, int filling)
    {
        // The client holds the body back until the server agrees or a short wait ends, so a
        // refusal can arrive before the large body is sent.
        client.DefaultRequestHeaders.ExpectContinue = true;

        using var reply = await client.PostAsync("https://api.example/", new ByteArrayContent([.. Enumerable.Repeat((byte)filling, length)]));

        Assert.Equal(status, reply.StatusCode);
    }

    [Fact]
    public void ATakenPortGetsOneLine()
    {
        var (folder, error) = (Directory.CreateTempSubdirectory(), new StringWriter());

        // This port is already held by the server of the fixture, so the command must fail to bind
        // it.
        var exitCode = new ServeCommand().Parse(["--port", $"{server.Address.Port}", "--data-dir", folder.FullName]).Invoke(new InvocationConfiguration { Error = error });
        folder.Delete(recursive: true);

        Assert.Equal(1, exitCode);
        Assert.Matches(@"^Cannot serve [^\n]*in use[^\n]*\n$", error.ToString());
    }

    [Fact]
    public void AFaultPlanThatCannotBeReadIsRefusedBeforeAnythingIsServed()
    {
        var error = new StringWriter();

        var exitCode = new ServeCommand().Parse(["--port", "0", "--data-dir", "unused", "--faults", "/backend/save=status:42"]).Invoke(new InvocationConfiguration { Error = error });

        Assert.Equal(1, exitCode);
        Assert.Contains("The fault rule \"/backend/save=status:42\" cannot be read: a status is from 100 to 599.", error.ToString());
    }

    [Fact]
    public async Task AWithheldReplyHoldsTheRequestUntilTheClientGivesUp()
    {
        var faults = new FaultyEndpoint(new Echo(), () => "salt");
        faults.Use(FaultPlan.Parse("/slow=timeout"));
        using var faultyServer = new StandInServer(faults, port: 0, log);
        using var giveUp = new CancellationTokenSource();
        using var faultyClient = new HttpClient();
        faultyClient.DefaultRequestHeaders.Add("Token", "t");

        var waiting = faultyClient.GetAsync(new Uri(faultyServer.Address, "slow?q=1"), giveUp.Token);
        // Waits for the log line first, so that the cancellation hits a request the server has
        // already taken in.
        Assert.True(SpinWait.SpinUntil(() => log.ToString().Contains("GET /slow withheld"), TimeSpan.FromSeconds(30)));
        Assert.False(waiting.IsCompleted);
        await giveUp.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        // The rule covers /slow, so another path on the same server must still be answered after
        // the client gave up.
        Assert.StartsWith("GET /fast", await faultyClient.GetStringAsync(new Uri(faultyServer.Address, "fast?q=1")));
    }

    /// <summary>Crashes on a request without the header.</summary>
    private sealed class Echo : IEndpoint
    {
        public Reply Answer(Request request) => new(200, $"{request.Method} {request.Path} {request.Headers["token"]} {request.Query["q"]} {request.Body} from {request.Peer}")
        {
            Headers = { ["Date"] = DateTimeOffset.UnixEpoch.ToString("r") },
        };
    }
}
