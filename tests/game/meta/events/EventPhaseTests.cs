/*
 * Drives an EventManager through scheduled campaigns and checks its phase, the names it keeps in
 * the save and the order of its notifications. Campaign windows are given in seconds from the
 * moment of scheduling; Pass moves the clocks on and then makes one step, and what that step
 * raises is added to Notes. Notes grow until a test clears them, so an expected list covers the
 * steps since the last Clear. Dispose ends the game under the timeline after each test.
 */
namespace Zumbra.Tests;

public sealed class EventPhaseTests : IDisposable
{
    private readonly EventTimeline timeline = new();

    /// <summary>
    /// Read through the timeline on each use because Restart puts a new manager in place; a
    /// reference kept in a field would still point to the old one.
    /// </summary>
    private EventManager Events => timeline.Events;
    private List<string> Notes => timeline.Notes;

    public void Dispose() => timeline.Dispose();

    [Fact]
    public void AnEventIsAnnouncedRunsIsJoinedAndEnds()
    {
        timeline.Schedule("FairAnnouncement", 10, 110);
        timeline.Schedule("Fair", 110, 410);
        timeline.Pass(0);
        Assert.Empty(Notes);
        Assert.Equal((EventManager.NoPhase, false), (Events.EventPhase, Events.IsAnnounced));

        timeline.Pass(10);
        // The clean-up is raised before the build even though nothing was announced before;
        // listeners therefore start from a cleared state.
        Assert.Equal(["CleanUpAnnounced", "BuildAnnounced Fair"], Notes);
        Assert.Equal((EventManager.AnnouncementPhase, "Fair", "FairAnnouncement"), (Events.EventPhase, Events.AnnouncedEventName, Events.AnnouncedEventPromoName));
        Assert.Equal((true, false, "Fair", null), (Events.IsAnnounced, Events.IsRunning, timeline.Save.EventAnnounced, timeline.Save.EventRunning));

        Notes.Clear();
        timeline.Pass(100);
        // Second 110 ends the announcement and starts the event, so one step clears both sides
        // before it builds.
        Assert.Equal(["CleanUpAnnounced", "CleanUpRunning", "BuildRunning Fair"], Notes);
        Assert.Equal((EventManager.RunningPhase, null, "Fair"), (Events.EventPhase, Events.AnnouncedEventName, Events.RunningEventName));

        Notes.Clear();
        Events.JoinCurrentEvent();
        timeline.Save.EventRewards.Add("FairTier1");
        Assert.Equal(["Joined Fair"], Notes);
        Assert.Equal(["promo_consumed FairCampaign"], timeline.Network.Engagements.Where(report => report.StartsWith("promo_consumed")));
        // Joining raises its notification at once, but the phase changes only with the next step.
        // The tier already in the save cannot be collected while its event still runs.
        Assert.Equal((EventManager.RunningPhase, true, false), (Events.EventPhase, Events.IsJoined, Events.CanCollect));

        timeline.Pass(1);
        Assert.Equal(["Joined Fair"], Notes);
        Assert.Equal(EventManager.JoinedPhase, Events.EventPhase);

        // The steps add up to 10 + 100 + 1 + 299 = 410, the end given to Schedule: an event is
        // over at its end second, not one later. The joined name outlives it, because the claim
        // needs it.
        timeline.Pass(299);
        Assert.Equal(["Joined Fair", "CleanUpRunning"], Notes);
        Assert.Equal((EventManager.NoPhase, false, true, "Fair"), (Events.EventPhase, Events.IsJoined, Events.CanCollect, Events.JoinedEventName));
    }

    [Fact]
    public void AnEmptySavedNameIsNotNoName()
    {
        (timeline.Save.EventRunning, timeline.Save.EventAnnounced) = ("", "");
        // An empty name differs from null, which means no event, so the first step cleans up both
        // and writes null. The second step finds null and raises nothing more.
        timeline.Pass(0);
        timeline.Pass(0);

        Assert.Equal(["CleanUpAnnounced", "CleanUpRunning"], Notes);
        Assert.Equal((null, null), (timeline.Save.EventRunning, timeline.Save.EventAnnounced));
    }

    [Fact]
    public void AnEventThatFollowsAnotherStraightAwayIsBuiltToo()
    {
        timeline.Schedule("FairAnnouncement", 0, 100);
        timeline.Schedule("GalaAnnouncement", 100, 200);
        timeline.Schedule("Fair", 200, 300);
        timeline.Schedule("Gala", 300, 400);
        timeline.Pass(0);

        Notes.Clear();
        // The saved name goes from Fair straight to Gala with no empty step between, so the change
        // must be found by comparing names, not by whether one is present.
        timeline.Pass(100);
        Assert.Equal(["CleanUpAnnounced", "BuildAnnounced Gala"], Notes);
        Assert.Equal(EventManager.AnnouncementPhase, Events.EventPhase);

        timeline.Pass(100);
        Events.JoinCurrentEvent();
        timeline.Save.EventRewards.Add("FairTier1");

        Notes.Clear();
        timeline.Pass(100);
        Assert.Equal(["CleanUpRunning", "BuildRunning Gala"], Notes);
        // Fair is still the joined event while Gala runs: the player has not joined the running
        // one, yet can collect for the last.
        Assert.Equal((EventManager.RunningPhase, false, true), (Events.EventPhase, Events.IsJoined, Events.CanCollect));
    }

    [Fact]
    public void AfterARestartARunningEventIsNotBuiltAgainButOneThatEndedMeanwhileIsCleanedUp()
    {
        timeline.Schedule("Fair", 0, 300);
        timeline.Pass(0);
        Assert.Equal(["CleanUpRunning", "BuildRunning Fair"], Notes);

        Notes.Clear();
        // The new manager finds Fair both in the save and still running, so it sees no change and
        // its phase stays at NoPhase. Restart itself makes no step; Pass(0) does.
        timeline.Restart(after: 100);
        timeline.Pass(0);
        Assert.Empty(Notes);
        Assert.Equal((EventManager.NoPhase, "Fair"), (Events.EventPhase, timeline.Save.EventRunning));

        // 100 + 200 = 300 is the end of Fair, and the name left in the save is what tells the new
        // manager to clean up.
        timeline.Restart(after: 200);
        timeline.Pass(0);
        Assert.Equal(["CleanUpRunning"], Notes);
        Assert.Equal((EventManager.NoPhase, null), (Events.EventPhase, timeline.Save.EventRunning));
    }

    [Fact]
    public void NothingHappensUntilTheGameMaySave()
    {
        timeline.Schedule("Fair", 0, 300);
        timeline.Data.ReadyForSave = false;
        timeline.Pass(10);

        Assert.Empty(Notes);
        Assert.False(timeline.Data.HadPromo("Fair"));

        timeline.Data.ReadyForSave = true;
        timeline.Pass(10);
        Assert.Equal(["CleanUpRunning", "BuildRunning Fair"], Notes);
        // 300 - 10 - 10 = 280: the remaining time counts from the campaign's window, not from the
        // later step that first took it up.
        Assert.Equal(280, timeline.Data.GetRemainingPromoTime("Fair"));
    }

    /// <summary>
    /// Winter has no entry in the timeline's transactions. Due at 0, its announcement and its event
    /// each set their own flag; due at 60, it sets neither at the step made at 0.
    /// </summary>
    [Theory]
    [InlineData("WinterAnnouncement", 0, true, false)]
    [InlineData("Winter", 0, false, true)]
    [InlineData("Winter", 60, false, false)]
    public void AnEventThatThisBuildDoesNotKnowIsShownOnceDue(string promoName, long startsIn, bool announced, bool running)
    {
        timeline.Schedule(promoName, startsIn, 600);
        timeline.Pass(0);

        Assert.Equal((announced, running), (Events.UnknownEventAnnounced, Events.UnknownEventRunning));
        Assert.Empty(Notes);
    }

    [Fact]
    public void AStepAllocatesNothing()
    {
        timeline.Schedule("Fair", 0, 300);
        timeline.Schedule("GalaAnnouncement", 0, 300);
        timeline.Schedule("Winter", 0, 300);
        timeline.Pass(0);
        // Joined after the last Pass, so the change from running to joined falls within the
        // measured steps too. The builds and their notes, which do allocate, are over by then.
        Events.JoinCurrentEvent();

        Allocations.AssertNone(() =>
        {
            Events.Update();
            _ = Events.CanCollect;
        });
        Assert.Equal((EventManager.JoinedPhase, "Gala", true), (Events.EventPhase, timeline.Save.EventAnnounced, Events.UnknownEventRunning));
    }
}
