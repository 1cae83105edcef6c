using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Both tutorials played by clicks from a new game to their end, following the guide's hand.</summary>
public sealed class TutorialFlowTests
{
    public static TheoryData<bool> Variants => [false, true];

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_new_player_who_follows_the_hand_finishes_the_tutorial(bool alternative)
    {
        using var app = TestApp.Start(Setup(alternative));
        var player = new GuidedPlayer(app);
        var steps = new List<int>();
        player.PlayToTheEnd(steps.Add);

        Assert.Equal(TutorialContext.Finished, app.Root.Tutorial!.TutorialStep);
        Assert.Equal(steps.Order(), steps);
        Assert.True(app.Root.Tutorial.ShopUnlocked && app.Loader.IsReadyForPromotion);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void Quitting_at_any_step_of_the_alternative_tutorial_and_starting_again_leaves_a_way_to_the_end() => QuitAtEveryStep(alternative: true);

    [Fact]
    public void Quitting_at_any_step_of_the_normal_tutorial_and_starting_again_leaves_a_way_to_the_end() => QuitAtEveryStep(alternative: false);

    /// <summary>Each step is quit once, as soon as it begins; every fourth time the player stays away long enough to be paid for it.</summary>
    private static void QuitAtEveryStep(bool alternative)
    {
        using var app = TestApp.Start(Setup(alternative));
        var quitAt = new List<int>();
        new GuidedPlayer(app).PlayToTheEnd(step =>
        {
            if (quitAt.Contains(step)) return;

            quitAt.Add(step);
            app.Restart(after: TimeSpan.FromMinutes(quitAt.Count % 4 == 0 ? 10 : 0));
        });

        Assert.Equal(TutorialContext.Finished, app.Save.TutorialStep);
        Assert.True(quitAt.Count > 8, $"Quit only at {string.Join(", ", quitAt)}.");
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_player_who_builds_before_the_guide_has_said_hello_can_still_finish_the_alternative_tutorial()
    {
        using var app = TestApp.Start(Setup(alternative: true));
        app.Run(1);
        app.Click("UnlockNextStore");
        app.Run(1);

        new GuidedPlayer(app).PlayToTheEnd();

        Assert.Equal(TutorialContext.Finished, app.Root.Tutorial!.TutorialStep);
    }

    /// <summary>
    /// The building site can be tapped while the guide still says hello, and the second store opens at 200 customers whatever
    /// the step, so a player who reads on later may have built the store that a step asks for already.
    /// </summary>
    [Theory]
    [InlineData(false, 13, 2, 14)]
    [InlineData(false, 13, 1, 13)]
    [InlineData(true, 0, 1, 2)]
    [InlineData(true, 1, 1, 2)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 11, 2, 12)]
    public void A_step_that_asks_for_a_store_ends_when_it_stands_already(bool alternative, int step, int stores, int after)
    {
        using var rig = StreetRig.Start(stores, customers: 250, Setup(alternative));
        rig.App.Root.Tutorial!.SetTutorialStep(step, track: false);

        rig.Update();

        Assert.Equal(after, rig.App.Root.Tutorial.TutorialStep);
    }

    private static GameSetup Setup(bool alternative) => new() { Consts = { ["AlternativeTutorial"] = alternative } };
}
