/*
 * Checks which event's tiers the EventManager offers and what a claim grants, notes, tracks and
 * removes from the save. Most claim tests begin with JoinFairAndEarn, which runs Fair from start
 * to end and writes the earned tiers straight into the save, leaving the clock at second 100 and
 * Notes empty. Amounts follow from the small transaction table of EventTimeline, where Fair's
 * three tiers together hold 300 coins and 25 gems.
 */
namespace Zumbra.Tests;

public sealed class EventRewardTests : IDisposable
{
    private readonly EventTimeline timeline = new();

    private EventManager Events => timeline.Events;
    private DataManager Data => timeline.Data;

    public void Dispose() => timeline.Dispose();

    [Fact]
    public void TheTiersAreThoseOfTheRunningElseTheAnnouncedElseTheJoinedEvent()
    {
        // Steps fall at 0, 100, 150, 200 and 300. Fair is announced, runs, and at 150 still wins
        // over the announced Gala; at 200 Gala's announcement wins over the joined Fair, which is
        // left alone at 300.
        timeline.Schedule("FairAnnouncement", 0, 100);
        timeline.Schedule("Fair", 100, 200);
        timeline.Schedule("GalaAnnouncement", 150, 300);
        timeline.Pass(0);
        Assert.Equal(["FairTier1", "FairTier2", "FairTier3"], Events.GetEventTransactionNames());
        // The tokens come in the order of the tiers; sorted by name, FairChest would be first.
        Assert.Equal(["FairPouch: Coins", "FairChest: Coins,Gems", "FairCrate: Gems"], Describe(Events.GetCurrentRewardsByTier()));

        timeline.Pass(100);
        Events.JoinCurrentEvent();
        timeline.Pass(50);
        Assert.Equal(("Fair", "Gala", "FairTier1"), (Events.RunningEventName, Events.AnnouncedEventName, Events.GetEventTransactionNames()[0]));

        timeline.Pass(50);
        // Gala's three tiers share one token, so they fold into a single entry.
        Assert.Equal(["GalaToken: Coins"], Describe(Events.GetCurrentRewardsByTier()));

        timeline.Pass(100);
        Assert.Equal((null, null, "FairTier3"), (Events.RunningEventName, Events.AnnouncedEventName, Events.GetEventTransactionNames()[2]));
    }

    /// <summary>
    /// The VIP reward needs both a ready network and rank 3: rank 5 without the network gets
    /// nothing, and neither does a user without VIP data.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(true, 2, 0)]
    [InlineData(false, 5, 0)]
    [InlineData(true, null, 0)]
    public void AClaimGrantsEveryPendingTierAndTheVipRewardOnceForEach(bool networkReady, int? vipRank, int vipRewards)
    {
        JoinFairAndEarn("FairTier1", "FairTier2", "FairTier3");
        timeline.Network.SignIn(new TuvoUser { vip = vipRank is { } rank ? new() { rank = rank } : null }, networkReady);

        Events.ClaimEarnedRewards(EventManager.VipRewardNameOf("Fair"));

        var vip = vipRewards > 0 ? ",Gems" : "";
        Assert.Equal(["Claim FairTier1: Coins" + vip, "Claim FairTier2: Coins,Gems" + vip, "Claim FairTier3: Gems" + vip], timeline.Notes);
        // Coins are 100 + 200 and gems 5 + 20; the VIP reward adds 1 gem for each tier claimed, so
        // rank 3 ends with 28.
        Assert.Equal((300, 25 + vipRewards), (Data.GetItemAmount("Coins"), Data.GetItemAmount("Gems")));
        Assert.Equal(["EventRewardClaim_FairTier1", "EventRewardClaim_FairTier2", "EventRewardClaim_FairTier3"], timeline.Tracked("EventRewardClaim_"));
        Assert.Equal((null, false), (Events.JoinedEventName, Events.CanCollect));
        Assert.Empty(timeline.Save.EventRewards);
    }

    [Fact]
    public void AClaimLeavesTheNextEventAndItsStreetAlone()
    {
        // Scheduled before the helper runs, because its step at second 100 must find Gala both
        // running and announced.
        timeline.Schedule("GalaAnnouncement", 0, 400);
        timeline.Schedule("Gala", 100, 400);
        JoinFairAndEarn("FairTier1");
        Assert.Equal(("Gala", "Gala", true), (timeline.Save.EventRunning, timeline.Save.EventAnnounced, Events.CanCollect));

        timeline.Notes.Clear();
        Events.ClaimEarnedRewards(null);
        // This step would clean up and build Gala again if the claim had cleared the saved names.
        timeline.Pass(1);

        Assert.Equal(["Claim FairTier1: Coins"], timeline.Notes);
        Assert.Equal(("Gala", "Gala", EventManager.RunningPhase), (timeline.Save.EventRunning, timeline.Save.EventAnnounced, Events.EventPhase));
    }

    [Fact]
    public void AJoinAfterTheEventHasEndedKeepsItsRewardsClaimable()
    {
        JoinFairAndEarn("FairTier1");

        // Nothing runs at second 100, so the join must leave the joined name alone; overwriting it
        // would lose the claim.
        Events.JoinCurrentEvent();

        Assert.Empty(timeline.Notes);
        Assert.Equal(("Fair", true), (Events.JoinedEventName, Events.CanCollect));
    }

    [Fact]
    public void AClaimGoesOnPastRewardsThatCannotBeGranted()
    {
        JoinFairAndEarn("Bonus", "Mystery", "GalaTier1", "FairTier2");

        Events.ClaimEarnedRewards(EventManager.VipRewardNameOf("Fair"));

        Assert.Equal(["Claim Bonus: Coins", "Claim GalaTier1: Coins", "Claim FairTier2: Coins,Gems"], timeline.Notes);
        // 207 is 7 from Bonus and 200 from FairTier2. Mystery has no transaction and is passed
        // over; GalaTier1, which is not among Fair's results, is noted and tracked but pays no
        // coin. The four names leave the save all the same.
        Assert.Equal((207, 5), (Data.GetItemAmount("Coins"), Data.GetItemAmount("Gems")));
        Assert.Equal(3, timeline.Tracked("EventRewardClaim_").Count());
        Assert.Empty(timeline.Save.EventRewards);
    }

    private static List<string> Describe(OrderedDictionary<string, List<string>> rewards) =>
        [.. rewards.Select(reward => $"{reward.Key}: {string.Join(",", reward.Value)}")];

    /// <summary>Fair runs its 100 s; the player joins it at once, earns these, and the event is over.</summary>
    private void JoinFairAndEarn(params string[] rewards)
    {
        timeline.Schedule("Fair", 0, 100);
        timeline.Pass(0);
        Events.JoinCurrentEvent();
        timeline.Save.EventRewards.AddRange(rewards);
        // Reaches the end of the window exactly, which already counts as over, so the tiers become
        // collectable.
        timeline.Pass(100);
        timeline.Notes.Clear();
    }
}
