using System.Globalization;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// A player's hour against a backend that answers with faults from the first start on: a late street, a reward earned
/// on the offerwall, play, gems bought, time away, a restart and a crash; then the backend mends and the game settles.
/// Each fault that the game lets through is written down as a finding.
/// </summary>
internal sealed class HostileSession : IDisposable
{
    private const string CloudSaveDone = "Cloud save done";

    // Long enough for the game's timers and the replies; the street's steps cost the test its time.
    private const double FrameSeconds = 0.1;

    // Some 600 frames of play: a request that is sent again at every frame, or at every other, passes this.
    private const int MostRequests = 300;

    private readonly FaultPlan plan;
    private readonly SaveWatch saves;
    private Holdings before = null!;
    private bool sold;

    public HostileSession(FaultPlan plan)
    {
        this.plan = plan;
        App = TestApp.Start(new GameSetup { Prepare = game => game.StandIns.Faults.Use(plan) });
        saves = new SaveWatch(App.Device.Files);
    }

    public TestApp App { get; }
    public List<string> Findings { get; } = [];

    /// <summary>Cloud saves that the game took for done while the backend's save replies were spoiled.</summary>
    public int SavesTakenForDone { get; private set; }

    /// <summary>The replies that the faults spoiled.</summary>
    public int Spoiled { get; private set; }

    /// <summary>The requests that the game sent while the faults were on.</summary>
    public int Requests { get; private set; }

    /// <summary>The paths that the game asked for while the faults were on.</summary>
    public IReadOnlySet<string> Paths { get; private set; } = new HashSet<string>();

    /// <summary>The gems of the offer completed on the server.</summary>
    public int OfferReward { get; private set; }

    /// <summary>The gems of the order that the store charged for.</summary>
    public int GemsBought => sold ? StoreGame.Tier1Gems : 0;

    public void Play()
    {
        App.ContinueOnStreet(stores: 3, customers: 300, money: 50_000);
        Look("the late street");
        before = Holdings.Of(App);
        EarnOnTheOfferwall();

        var faultsStart = App.Log.Lines.Count;
        PlayUnderFaults();
        SavesTakenForDone = App.Log.Lines.Skip(faultsStart).Count(line => line.StartsWith(CloudSaveDone, StringComparison.Ordinal));
        (Spoiled, Requests, Paths) = (App.StandIns.Faults.Spoiled, App.StandIns.Faults.Requests, App.StandIns.Faults.Paths);
        if (Requests > MostRequests) Findings.Add($"{Requests} requests in a session that a sound backend answers in far fewer: something resends");
        if (sold && IsSaveSpoiled && new OwnedPurchasesFile(App.StandIns.Folder).Read().Count == 0)
        {
            Findings.Add("The store consumed the order of gems before any save had taken it to the backend");
        }

        App.StandIns.Faults.Use(FaultPlan.None);
        Settle();
        CheckHoldings();
    }

    public void Dispose() => App.Dispose();

    private void PlayUnderFaults()
    {
        Play(seconds: 20);
        Look("play");
        BuyGems();
        SaveOnRequest();
        FetchOfferwallRewards();
        App.Suspend(TimeSpan.FromMinutes(2));
        Look("time away");
        RestartAndCompare("a restart");
        Play(seconds: 10);
        FetchOfferwallRewards();
        App.Kill();
        App.Restart();
        try
        {
            saves.CheckLoaded(App);
        }
        catch (MonkeyFailure older)
        {
            Findings.Add(older.Message);
        }

        Look("a start after a crash");
    }

    /// <summary>The backend answers again: the game saves to it, takes its rewards and starts once more.</summary>
    private void Settle()
    {
        Play(seconds: 10);
        try
        {
            App.RunUntil(() => App.Data is { SaveInProgress: false, LastCloudSaveError: null, IsWaitingForSave: false, CurrentData.LoggedTransactions.Count: 0 }, limit: 600, FrameSeconds);
        }
        catch (HeadlessAppException)
        {
            Findings.Add($"The game did not save to the backend within 10 minutes of its mending: {App.Data.LastCloudSaveError}");
        }

        FetchOfferwallRewards();
        RestartAndCompare("the last restart");
    }

    /// <summary>The save's replies are spoiled in a way that confirms no save: a repeated reply is the backend's own.</summary>
    private bool IsSaveSpoiled => plan.Rules.Any(rule => rule.Fits("/backend/save") && rule.Kind != FaultKind.Repeat);

    private void Play(double seconds) => App.Run(seconds, FrameSeconds);

    /// <summary>
    /// The cheapest gems, bought on the store's sheet: the store has charged once it holds the order, which it keeps
    /// until a save has taken the grant to the backend. A withheld reply puts off the game's own word past a restart.
    /// </summary>
    private void BuyGems()
    {
        App.Main.PlatformManager.Purchase(StoreGame.Tier1, (_, _, _) => { });
        App.RunUntil(() => App.IsActive(nameof(PurchaseSheet)), frameSeconds: FrameSeconds);
        App.Click("PurchaseSheetBuy");
        sold = new OwnedPurchasesFile(App.StandIns.Folder).Read().Count > 0;
        Play(seconds: 2);
        Look("a purchase");
    }

    /// <summary>The player saves from the options; the result may say "saved to the cloud" only when the backend has confirmed that very save.</summary>
    private void SaveOnRequest()
    {
        App.Click("OptionsButton");
        App.Click("OptionsCloudSave");
        var saveCount = App.Data.CurrentData!.Root!.SaveCount;
        App.RunUntil(() => App.IsActive(SharedPopups.CloudSaveResult), limit: 120, FrameSeconds, "the save's result");
        var result = (CloudSaveResultContext)App.Main.PopupManager.ShownContext(SharedPopups.CloudSaveResult)!;
        var stored = new SaveStore(App.StandIns.Database).Find(App.Main.PlatformManager.UserId)?.Root.SaveCount;
        if (result.CloudSaveDone && (IsSaveSpoiled || stored != saveCount))
        {
            Findings.Add($"The options said that save {saveCount} was in the cloud, where the backend {(IsSaveSpoiled ? "confirmed none" : $"holds {stored?.ToString(CultureInfo.InvariantCulture) ?? "none"}")}");
        }

        App.Click("Ok");
        App.Click("Close");
        Look("a save on request");
    }

    /// <summary>The first house offer is completed on the server, for the game user that the game knows by now.</summary>
    private void EarnOnTheOfferwall()
    {
        var userId = App.Main.PlatformManager.UserId;
        if (string.IsNullOrEmpty(userId)) return;

        var completion = Json.Write(new OfferCompletion("QEL", userId, HouseOffer.All[0].Id));
        if (App.StandIns.Offerwall.Answer(new Request(HttpMethod.Post, OfferwallEndpoint.OffersPath, completion)).Status == 200) OfferReward = HouseOffer.All[0].Rewards;
    }

    private void FetchOfferwallRewards()
    {
        App.Main.PlatformManager.FetchOfferwallRewards();
        App.Step(3);
        Look("the offerwall's rewards");
    }

    private void RestartAndCompare(string moment)
    {
        var held = Holdings.Of(App);
        App.Restart();
        Findings.AddRange(Holdings.Of(App).LessThan(held).Select(loss => $"After {moment}: {loss}"));
        var gems = Holdings.Of(App).Amount(Holdings.Gems);
        if (gems != held.Amount(Holdings.Gems)) Findings.Add($"After {moment}: {gems} gems in place of {held.Amount(Holdings.Gems)}");
        Look(moment);
    }

    private void CheckHoldings()
    {
        var after = Holdings.Of(App);
        Findings.AddRange(after.LessThan(before).Select(loss => $"Lost: {loss}"));
        var gained = after.Amount(Holdings.Gems) - before.Amount(Holdings.Gems);
        if (gained > OfferReward + GemsBought) Findings.Add($"Granted {gained} gems for a reward of {OfferReward} and {GemsBought} bought");
        if (gained < GemsBought) Findings.Add($"Bought {GemsBought} gems, and got {gained}");
        if (SavesTakenForDone > 0 && IsSaveSpoiled)
        {
            Findings.Add($"{SavesTakenForDone} cloud saves taken for done on spoiled replies");
        }
    }

    /// <summary>No crash, no amount below zero or not a number, no start older than the last save on disk.</summary>
    private void Look(string moment)
    {
        if (App.Log.Entries.FirstOrDefault(entry => entry.Exception is not null) is { } crash) Findings.Add($"At {moment}: {crash.Message}");
        if ((Amounts.FindBad(App.Data.CurrentData?.Savedata, "save") ?? Amounts.FindBad(App.Data.CurrentData?.Items, "inventory")) is { } bad)
        {
            Findings.Add($"At {moment}: a bad amount, {bad}");
        }

        try
        {
            saves.Look();
        }
        catch (Exception error) when (error is InvalidDataException or FormatException or System.Text.Json.JsonException or KeyNotFoundException)
        {
            Findings.Add($"At {moment}: the save on the disk cannot be read: {error.Message}");
        }
    }
}
