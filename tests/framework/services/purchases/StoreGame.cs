using System.Net;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A game with the stand-in store, a line to the backend that can be cut, and the player's premium currency to count.</summary>
internal sealed class StoreGame : IDisposable
{
    public const string Tier1 = "PremiumTier1";
    public const int Tier1Gems = 100;
    public const int Tier1VipPoints = 9;

    /// <param name="start">Makes the game, the real one unless given; no frame has run yet.</param>
    public StoreGame(GameSetup? setup = null, Func<GameSetup, HeadlessGame>? start = null)
    {
        setup ??= new();
        App = (start ?? (prepared => new TestApp(prepared)))(setup with
        {
            Prepare = game =>
            {
                game.Device.WebHandler = new Line(this, game.StandIns.WebHandler);
                setup.Prepare?.Invoke(game);
            },
            BeforeScene = () =>
            {
                Tracker = RecordingTracker.Install();
                if (HasNoStore) Services.Remove<IStoreService>();
                setup.BeforeScene?.Invoke();
            },
        });
        App.RunToGame();
        var hasGameUser = App.Data.UseCloudSave;
        App.RunUntil(() => Platform.IsGuest != hasGameUser && Platform.GetPurchaseProviderInitialized() && !App.Data.SaveInProgress);
        GemsAtStart = Gems;
    }

    public HeadlessGame App { get; }
    public RecordingTracker Tracker { get; private set; } = null!;
    public int GemsAtStart { get; }

    /// <summary>While set, the backend answers every request with a server error.</summary>
    public bool IsBackendDown { get; set; }

    /// <summary>While set, the backend answers every request with a success that carries this text.</summary>
    public string? BackendAnswer { get; set; }

    /// <summary>Takes effect at the next start.</summary>
    public bool HasNoStore { get; set; }

    public List<string> Answers { get; } = [];
    public PlatformManager Platform => App.Main.PlatformManager;
    public int Gems => App.Data.GetItemAmount("Premium");
    public int GemsBought => Gems - GemsAtStart;
    public OwnedPurchasesFile OwnedFile => new(App.StandIns.Folder);
    public List<OwnedPurchase> Owned => OwnedFile.Read();
    public long VipPoints => App.StandIns.Accounts.Find(App.Main.TuvoManager.TuvoUser?.id)?.vip?.points ?? 0;
    public bool IsSheetOpen => App.IsActive(nameof(PurchaseSheet));

    /// <summary>The purchase notices shown since the game started first, such as "IAP_RECOVERED: Handful of Gems".</summary>
    public List<string> Notices => [.. App.Log.Warnings.Where(line => line.StartsWith("Info IAP_", StringComparison.Ordinal)).Select(line => line[5..])];

    /// <summary>Taps the product and waits for one of the store's sheets, or for the answer when there is none.</summary>
    public void Buy(string transactionId = Tier1)
    {
        var answered = Answers.Count;
        Platform.Purchase(transactionId, (sold, saved, order) => Answers.Add($"{sold} {saved} {order is not null}"));
        App.RunUntil(() => IsSheetOpen || App.IsActive("PurchaseSheetOwned") || Answers.Count > answered);
    }

    /// <summary>
    /// With a purchase sheet open: confirms it and lets so many frames pass (or leaves it open, at -1), then kills the game
    /// twice, each time on its way to settling the orders.
    /// </summary>
    public void KillAfterBuy(int framesAfterBuy)
    {
        if (framesAfterBuy >= 0)
        {
            App.Click("PurchaseSheetBuy");
            App.Step(framesAfterBuy);
        }

        Restart(kill: true);
        Restart(kill: true);
    }

    /// <summary>Starts the game again and lets it settle the store's orders.</summary>
    public void Restart(bool kill)
    {
        if (kill) App.Kill();
        App.Restart();
        Settle();
    }

    /// <summary>Runs for a while, closing each notice as the player would.</summary>
    public void Settle()
    {
        for (var second = 0; second < 8; second++)
        {
            App.Run(1);
            App.Main.PopupManager.ClosePopup(SharedPopups.Info);
        }
    }

    public void Dispose() => App.Dispose();

    private sealed class Line(StoreGame owner, HttpMessageHandler web) : DelegatingHandler(web)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (!request.Headers.Contains("gameid")) return base.SendAsync(request, cancellationToken);
            if (owner.IsBackendDown) return Answer(HttpStatusCode.InternalServerError, "Down");
            return owner.BackendAnswer is { } text ? Answer(HttpStatusCode.OK, text) : base.SendAsync(request, cancellationToken);
        }

        private static Task<HttpResponseMessage> Answer(HttpStatusCode status, string text) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(text) });
    }
}
