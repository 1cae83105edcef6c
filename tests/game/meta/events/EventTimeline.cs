namespace Zumbra.Tests;

/// <summary>
/// A running game with two events, "Fair" and "Gala", whose campaigns the test schedules, and an event manager over its
/// save that notes every notification. Time passes on the wall clock and the game clock alike.
/// </summary>
internal sealed class EventTimeline : IDisposable
{
    // Fair's tiers hold tokens out of alphabetical order; Gala's tiers share one token.
    private const string Transactions = """
        {
          "Free": {}, "Coins": {}, "Gems": {},
          "Fair": {
            "Cost": { "Type": "Free", "Amount": 0 },
            "Results": [
              { "Type": "FairTier1", "Amount": 1 }, { "Type": "FairTier2", "Amount": 1 }, { "Type": "FairTier3", "Amount": 1 },
              { "Type": "VIPFairReward", "Amount": 3 }, { "Type": "Bonus", "Amount": 1 }
            ],
            "Properties": { "IsEvent": "" }
          },
          "FairAnnouncement": { "Cost": { "Type": "Free", "Amount": 0 }, "Properties": { "IsEventAnnouncement": "" } },
          "FairTier1": { "Result": { "Type": "FairPouch", "Amount": 1 } },
          "FairTier2": { "Result": { "Type": "FairChest", "Amount": 1 } },
          "FairTier3": { "Result": { "Type": "FairCrate", "Amount": 1 } },
          "FairPouch": { "Results": [{ "Type": "Coins", "Amount": 100 }] },
          "FairChest": { "Results": [{ "Type": "Coins", "Amount": 200 }, { "Type": "Gems", "Amount": 5 }] },
          "FairCrate": { "Results": [{ "Type": "Gems", "Amount": 20 }] },
          "VIPFairReward": { "Result": { "Type": "Gems", "Amount": 1 } },
          "Bonus": { "Results": [{ "Type": "Coins", "Amount": 7 }] },
          "Gala": { "Cost": { "Type": "Free", "Amount": 0 }, "Properties": { "IsEvent": "" } },
          "GalaAnnouncement": { "Cost": { "Type": "Free", "Amount": 0 }, "Properties": { "IsEventAnnouncement": "" } },
          "GalaTier1": { "Result": { "Type": "GalaToken", "Amount": 1 } },
          "GalaTier2": { "Result": { "Type": "GalaToken", "Amount": 1 } },
          "GalaTier3": { "Result": { "Type": "GalaToken", "Amount": 1 } },
          "GalaToken": { "Results": [{ "Type": "Coins", "Amount": 1 }] }
        }
        """;

    private readonly TinyGame game = new(transactions: Transactions);

    public EventTimeline()
    {
        Network = CampaignNetwork.StartWith(game);
        Tracker = RecordingTracker.Install();

        // As a game that has stepped before: neither an event nor an announcement.
        (Save.EventRunning, Save.EventAnnounced) = (null, null);
        Events = Follow(new EventManager(Save));
    }

    public CampaignNetwork Network { get; }
    public RecordingTracker Tracker { get; }
    public EventManager Events { get; private set; }

    /// <summary>Such as "BuildRunning Fair" or "Claim FairTier1: Coins", in order; the test clears it when it likes.</summary>
    public List<string> Notes { get; } = [];

    public DataManager Data => game.Data;
    public GameSave Save => game.Save;
    public SerializedSaveType Root => Data.CurrentData!.Root!;

    /// <summary>The analytics events that begin so.</summary>
    public IEnumerable<string> Tracked(string prefix) => Tracker.Events.Where(id => id.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Schedules a promotion campaign, its window in seconds from now.</summary>
    public void Schedule(string promoName, long from, long to) => Network.Schedule(
        promoName + "Campaign", from, to, Json.Write(new TuvoCampaign { campaignType = "Promo", promoData = new() { promoName = promoName } }));

    /// <summary>Lets the time pass, then makes one step.</summary>
    public void Pass(double seconds)
    {
        Wait(seconds);
        Events.Update();
    }

    /// <summary>The model is made again over the same save, as at a start, after this time away.</summary>
    public void Restart(double after)
    {
        Wait(after);
        Events = Follow(new EventManager(Save));
    }

    public void Dispose() => game.Dispose();

    /// <summary>Lets the time pass without a step.</summary>
    public void Wait(double seconds)
    {
        game.Device.Clock.Advance(seconds);
        Root.LastUpdateTime += seconds;
    }

    private EventManager Follow(EventManager events)
    {
        events.CleanUpAnnouncedEvent += () => Notes.Add("CleanUpAnnounced");
        events.BuildAnnouncedEvent += name => Notes.Add("BuildAnnounced " + name);
        events.CleanUpRunningEvent += () => Notes.Add("CleanUpRunning");
        events.BuildRunningEvent += name => Notes.Add("BuildRunning " + name);
        events.JoinedEvent += name => Notes.Add("Joined " + name);
        events.ClaimEventRewards += rewards => Notes.AddRange(rewards.Select(reward => $"Claim {reward.Key}: {string.Join(",", reward.Value)}"));
        return events;
    }
}
