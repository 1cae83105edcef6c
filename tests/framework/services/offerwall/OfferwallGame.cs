using System.Net;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The game with the offerwall's stand-ins; the answers of the pending-rewards endpoint can be replaced.</summary>
internal sealed class OfferwallGame : IDisposable
{
    public OfferwallGame(GameSetup? setup = null)
    {
        setup ??= new();
        App = TestApp.Start(setup with
        {
            Prepare = game => game.Device.WebHandler = new Line(this, game.StandIns.WebHandler),
            BeforeScene = () => Tracker = RecordingTracker.Install(),
        });
        WaitForOfferwall();
        GemsAtStart = Gems;
    }

    public TestApp App { get; }
    public RecordingTracker Tracker { get; private set; } = null!;
    public int GemsAtStart { get; }

    /// <summary>In place of the endpoint's own answer: a status and a body.</summary>
    public (HttpStatusCode Status, string Body)? RewardsAnswer { get; set; }

    public List<string> RewardRequests { get; } = [];
    public PlatformManager Platform => App.Main.PlatformManager;
    public int GemsEarned => Gems - GemsAtStart;
    public IEnumerable<string> RewardGrants => Tracker.Calls.Where(call => call.StartsWith("TrackTransaction(OfferWallReward", StringComparison.Ordinal));

    private int Gems => App.Data.GetItemAmount("Premium");

    /// <summary>Opens the sheet and waits for its offers.</summary>
    public void Open()
    {
        Platform.OpenOfferwall();
        App.RunUntil(() => App.IsActive("OfferCard"));
    }

    /// <summary>Completes the first offer that is not done yet.</summary>
    public void CompleteOffer()
    {
        App.Click("OfferwallComplete");
        App.Step(2);
    }

    public void Close()
    {
        App.Click("OfferwallSheet/Ribbon/Close");
        App.Step(3);
    }

    /// <summary>Closes the game, starts it again and waits until the offerwall can be used.</summary>
    public void Restart()
    {
        App.Restart();
        WaitForOfferwall();
    }

    public void Dispose() => App.Dispose();

    private void WaitForOfferwall()
    {
        if (App.Data.UseCloudSave) App.RunUntil(() => Platform.IsOfferwallAvailable && !App.Data.SaveInProgress);
    }

    private sealed class Line(OfferwallGame owner, HttpMessageHandler web) : DelegatingHandler(web)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath != OfferwallEndpoint.RewardsPath) return base.SendAsync(request, cancellationToken);

            owner.RewardRequests.Add(request.RequestUri.Query);
            return owner.RewardsAnswer is var (status, body)
                ? Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) })
                : base.SendAsync(request, cancellationToken);
        }
    }
}
