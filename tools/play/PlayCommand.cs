using System.CommandLine;
using System.Diagnostics;

namespace Zumbra.Tools;

/// <summary>Plays the real game as a player who pays nothing, and prints when each milestone fell.</summary>
internal sealed class PlayCommand : Command
{
    private readonly Option<int> days = new("--days") { Description = "Days of visits to play.", HelpName = "N", DefaultValueFactory = _ => 30 };
    private readonly Option<int> seed = new("--seed") { Description = "Picks the hours of the visits and the device's chances.", HelpName = "N", DefaultValueFactory = _ => 1 };

    public PlayCommand() : base("play", "Plays 45 minutes after the install, then five visits of six minutes a day, and prints the milestones.")
    {
        days.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--days must be at least 1.");
        });
        Options.Add(days);
        Options.Add(seed);
        SetAction(parsed => Run(parsed.GetValue(days), parsed.GetValue(seed), parsed.InvocationConfiguration.Output));
    }

    private static void Run(int days, int seed, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var record = new Playthrough(days, seed).Run();
        output.WriteLine($"{days} days of play, seed {seed}");
        output.WriteLine(new PlayReport(record).Write());
        output.WriteLine($"Played in {watch.Elapsed.TotalSeconds:0.0} s.");
    }
}
