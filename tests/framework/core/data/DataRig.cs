/*
 * Starts a TinyGame on a small set of transactions and puts a scripted backend and advert provider
 * into it. Uploads pile up in ScriptedBackend until a test calls Answer, so the test decides when
 * and how each one ends. Every relaunch builds a new Main, so RunToGame adds new components and
 * replaces Backend and Ads; a reference or upload count from before a restart is stale. Restart
 * and KillAndRestart differ in whether the game may still save as it closes.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A tiny game whose backend and adverts do what the test says.</summary>
internal sealed class DataRig : IDisposable
{
    /// <summary>
    /// Gift starts at 500 and pays 1 coin, so a coin count equals the gifts opened. Pack starts at
    /// 3 and uses RandomResults, but its single entry has chance 1, so it pays 7 coins each time.
    /// </summary>
    public const string Transactions = """
        {
          "Free": {},
          "Coins": {},
          "AdsViewed": { "Cost": { "Type": "Free", "Amount": 0 } },
          "Gift": { "Cost": { "Type": "Free", "Amount": 0, "StartAmount": 500 }, "Result": { "Type": "Coins", "Amount": 1 } },
          "Pack": { "Cost": { "Type": "Free", "Amount": 0, "StartAmount": 3 }, "RandomResults": [{ "Chances": [{ "Type": "Coins", "Amount": 7, "Chance": 1 }] }] }
        }
        """;

    /// <summary>
    /// Kept because each relaunch creates a new backend that must register, or refuse to, like the
    /// first.
    /// </summary>
    private readonly bool registers;

    public DataRig(bool cloud = true, bool registers = true)
    {
        this.registers = registers;
        Game = new TinyGame(new GameSetup { Consts = { ["UseCloudSave"] = cloud } }, Transactions);
        RunToGame();
    }

    public TinyGame Game { get; }
    public ScriptedBackend Backend { get; private set; } = null!;
    public ScriptedAds Ads { get; private set; } = null!;
    public DataManager Data => Game.Data;
    public MemoryFolder Files => (MemoryFolder)Game.Device.Files;
    /// <summary>
    /// Read anew from the current data each time, so it follows the game through a restart; it
    /// fails if no data is loaded.
    /// </summary>
    public List<Transaction> Log => Data.CurrentData!.LoggedTransactions!;
    public int Coins => Data.GetItemAmount("Coins");

    public void OpenGift() => Assert.NotNull(Data.ExecuteTransaction("Gift", buy: false, consume: true, amount: 1));

    /// <summary>
    /// An upload left unanswered earlier meets the condition as well, so answer that one before
    /// waiting for the next.
    /// </summary>
    public void RunToUpload() => Game.RunUntil(() => Backend.IsAsked);

    /// <summary>
    /// Closes the game in the ordinary way, which still saves recent changes.
    /// </summary>
    public void Restart()
    {
        Game.Relaunch();
        RunToGame();
    }

    public void KillAndRestart()
    {
        // The kill comes first, so only what was already written survives the restart.
        Game.Kill();
        Restart();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The components must be in place before the game runs on, since loading already registers
    /// with the backend.
    /// </summary>
    private void RunToGame()
    {
        Backend = Game.Main.ViewObject.Add(new ScriptedBackend { Registers = registers });
        Ads = Game.Main.ViewObject.Add(new ScriptedAds());
        Game.RunToGame();
    }

    internal sealed class ScriptedBackend : RemoteDataProvider
    {
        private readonly Queue<Action<string?>> unanswered = [];

        public bool Registers { get; init; }
        public int Uploads { get; private set; }
        public bool IsAsked => unanswered.Count > 0;

        /// <summary>
        /// Takes the oldest upload out before calling back, so one started by the callback queues
        /// up as its own. With none waiting it throws InvalidOperationException.
        /// </summary>
        public void Answer(string? error) => unanswered.Dequeue()(error);

        public override void SaveToCloud(string saveAsString, Action<string?> doneCallback)
        {
            Uploads++;
            unanswered.Enqueue(doneCallback);
        }

        /// <summary>
        /// Answers within the call. Without Registers both values are null, which leaves the player
        /// a guest whose log is never uploaded.
        /// </summary>
        public override void Register(string? deviceId, string identityId, string? userBucket, bool updateOnly, Action<string?, string?>? doneCallback) =>
            doneCallback?.Invoke(Registers ? "user" : null, Registers ? "token" : null);
    }

    internal sealed class ScriptedAds : Component, IAdProvider
    {
        /// <summary>
        /// The callback of the latest ShowAd, for the test to end the advert with; null until one
        /// is shown.
        /// </summary>
        public AdShownCallback End { get; private set; } = null!;
        public bool IsAdAvailable => true;
        public bool IsOfferWallAvailable => false;

        public bool IsAdAvailableForPlacement(string? placement) => true;

        public void ShowAd(AdShownCallback callback) => End = callback;

        public void ShowAd(AdShownCallback callback, string placement) => End = callback;

        public void OpenOfferWall() { }

        public void FetchOfferWallRewards() { }
    }
}
