/*
 * Turns the command line into one Playthrough and prints the PlayReport made from its record. The
 * constructor registers the options and binds the action to Run, whose result is the exit code.
 * That code is 0 once the play finishes, even when the table shows missed targets, and 1 when a
 * PlayFailure stops it.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Zumbra.Tools;

/// <summary>Plays the real game as one kind of player, prints when each milestone fell, and fails on the first error that the game logs.</summary>
internal sealed class PlayCommand : Command
{
    private readonly Option<int> days = new("--days") { Description = "Days of visits to play.", HelpName = "N", DefaultValueFactory = _ => 30 };
    private readonly Option<int> seed = new("--seed") { Description = "Picks the hours of the visits and the device's chances.", HelpName = "N", DefaultValueFactory = _ => 1 };

    private readonly Option<PlayerKind> player = new("--player")
    {
        Description = "Free pays nothing; late stays away for a week once it has won a tier of an event; spender buys the income offer to its cap in a gem sale.",
        DefaultValueFactory = _ => PlayerKind.Free,
    };

    public PlayCommand() : base("play", "Plays 45 minutes after the install, then five visits of six minutes a day, and prints the milestones.")
    {
        // Zero and negative values become parse errors, so Run is not reached with them.
        days.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--days must be at least 1.");
        });
        Options.Add(days);
        Options.Add(seed);
        Options.Add(player);
        SetAction(parsed => Run(parsed.GetValue(days), parsed.GetValue(seed), parsed.GetValue(player), parsed.InvocationConfiguration.Output));
    }

    private static int Run(int days, int seed, PlayerKind player, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        output.WriteLine($"{days} days of play, seed {seed}, the {player.ToString().ToLowerInvariant()} player");
        try
        {
            // The report is built only after the whole play has returned, so a failure prints its
            // message under the heading and no partial table.
            output.WriteLine(new PlayReport(new Playthrough(days, seed) { Player = player }.Run()).Write());
        }
        catch (PlayFailure failure)
        {
            output.WriteLine($"Failed: {failure.Message}");
            return 1;
        }

        output.WriteLine($"Played in {watch.Elapsed.TotalSeconds:0.0} s.");
        return 0;
    }
}
