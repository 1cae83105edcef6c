using System.Net;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Answers a request to the backend; <paramref name="work"/> lets the real one do so.</summary>
internal delegate Task<HttpResponseMessage> Interference(Func<Task<HttpResponseMessage>> work);

/// <summary>A registered tiny game whose line to the stand-in backend can be interfered with.</summary>
internal sealed class CloudGame : IDisposable
{
    private readonly HashSet<string> tokens = [];

    public CloudGame()
    {
        Game = TinyGame.Start(new()
        {
            Prepare = game => game.Device.WebHandler = new Line(this, game.StandIns.WebHandler),
            BeforeScene = () => Tracker = RecordingTracker.Install(),
        }, DataRig.Transactions);
        Game.RunUntil(() => !Platform.IsGuest);
        Run(2);
        Assert.True(Save());
    }

    public TinyGame Game { get; }
    public RecordingTracker Tracker { get; private set; } = null!;
    public Interference? Interference { get; set; }
    public List<(HttpRequestMessage Message, string Body)> Requests { get; } = [];
    public DataManager Data => Game.Data;
    public PlatformManager Platform => Game.Main.PlatformManager;
    public PopupManager Popups => Game.Main.PopupManager;
    public List<Transaction> Log => Data.CurrentData!.LoggedTransactions!;
    public (int Coins, int Gifts, int Packs) Items => (Data.GetItemAmount("Coins"), Data.GetItemAmount("Gift"), Data.GetItemAmount("Pack"));

    public static Interference Answering(int status, string text) =>
        _ => Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(text) });

    public static string Pack(object reply) => SerializationHelper.SyncZip(Json.Write(reply));

    public void OpenGift() => Assert.NotNull(Data.ExecuteTransaction("Gift", buy: false, consume: true));

    /// <summary>The coins that the player was told of; null when the pack did not open.</summary>
    public int? OpenPack()
    {
        var reports = new List<int?>();
        Data.ExecuteTransactionAsync("Pack", buy: false, consume: true, rewards => reports.Add(rewards?.Sum(reward => reward.Amount)));
        RunUntil(() => reports.Count > 0);
        return Assert.Single(reports);
    }

    public bool Save()
    {
        bool? saved = null;
        RunUntil(() => Data is { ReadyForSave: true, SaveInProgress: false });
        Data.SaveToCloud((_, remote) => saved = remote);
        RunUntil(() => saved is not null);
        return saved!.Value;
    }

    /// <summary>Runs until a request has been answered, and keeps the answer back until the returned action is called.</summary>
    public Action HoldNextAnswer()
    {
        var (inner, sent, held) = (Interference, Requests.Count, new TaskCompletionSource<HttpResponseMessage>());
        Task<HttpResponseMessage>? answer = null;
        Interference = work =>
        {
            (answer, Interference) = (inner?.Invoke(work) ?? work(), null);
            return held.Task;
        };
        RunUntil(() => Requests.Count > sent);

        return () =>
        {
            // Under the test's synchronization context the answer would reach the game at some later time.
            var thread = new Thread(() => held.SetResult(answer!.Result));
            thread.Start();
            thread.Join();
        };
    }

    /// <summary>Ends the interference and waits for the game to send its log by itself.</summary>
    public void CatchUp()
    {
        Interference = null;
        RunUntil(() => Log.Count == 0 && !Data.SaveInProgress);
    }

    /// <summary>Drops the local game and asks the backend for it.</summary>
    public void SwitchToSameUser() => Platform.ForceNewUser(Platform.UserId, Platform.GameAuthToken);

    public void Run(double seconds) => Game.Run(seconds, frameSeconds: 0.25);

    public void RunUntil(Func<bool> condition) => Game.RunUntil(condition, limit: 400, frameSeconds: 0.25);

    public void Dispose()
    {
        var recorded = $"{Game.Log} {string.Join(' ', Tracker.Exceptions)}";
        Game.Dispose();
        Assert.All(tokens, token => Assert.DoesNotContain(token, recorded));
        Assert.DoesNotContain("H4sI", recorded);
    }

    private sealed class Line(CloudGame owner, HttpMessageHandler web) : DelegatingHandler(web)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (!request.Headers.Contains("gameid")) return Work();

            owner.Requests.Add((request, request.Content!.ReadAsStringAsync(cancellationToken).Result));
            if (request.Headers.TryGetValues("gameauthtoken", out var token)) owner.tokens.UnionWith(token);
            return owner.Interference?.Invoke(Work) ?? Work();

            Task<HttpResponseMessage> Work() => base.SendAsync(request, cancellationToken);
        }
    }
}
