/*
 * Adds a part that logs one error to the normal game scene, and expects the playthrough to end in
 * a PlayFailure that quotes it. The flag chooses whether the error comes during play or at
 * closing.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class PlayLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_play_fails_on_an_error_that_the_game_logs_while_it_runs_or_as_it_closes_for_the_last_time(bool asItCloses)
    {
        var setup = new GameSetup { Define = () => WithFault(asItCloses) };

        var failure = Assert.Throws<PlayFailure>(() => new Playthrough(1, 7, setup) { VisitsADay = 1 }.Run());

        // Both messages of the part begin with these words, so one check serves both cases.
        Assert.Contains("the game logged an error: A part failed", failure.Message);
    }

    private static AppDefinition WithFault(bool asItCloses)
    {
        var game = ZumbraApp.Define();
        return game with
        {
            BuildScene = scene =>
            {
                game.BuildScene(scene);
                scene.Add(new ViewObject("FaultyPart", new FaultyPart(asItCloses)));
            },
        };
    }

    /// <summary>Logs one error: after some minutes of play, or as the app closes.</summary>
    private sealed class FaultyPart(bool asItCloses) : Component
    {
        private int frames;

        protected override void OnFrame()
        {
            // Equality with 600 makes the error appear once, not on each later frame.
            if (!asItCloses && ++frames == 600) Log.Error("A part failed");
        }

        protected override void OnPause(bool paused)
        {
            // A pause alone is not enough: the app must also have been asked to quit.
            if (asItCloses && paused && App.CurrentOrNull?.QuitRequested == true) Log.Error("A part failed as the app closed");
        }
    }
}
