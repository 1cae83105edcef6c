/*
 * Registers a command whose options set the first seed, the number of seeds and the actions for
 * each. Parsing runs the validators first, then the action hands the values to Run. Run plays a
 * new Monkey for each seed in turn, and either returns at the first failure or adds up the tallies
 * for a closing summary.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Zumbra.Tools;

/// <summary>Plays the game at random from one seed after another, and stops at the first fault with what led to it.</summary>
internal sealed class MonkeyCommand : Command
{
    private readonly Option<int> seed = new("--seed") { Description = "The first seed; the same seed does the same again.", HelpName = "N", DefaultValueFactory = _ => 1 };
    private readonly Option<int> seeds = new("--seeds") { Description = "How many seeds to play, one after another.", HelpName = "N", DefaultValueFactory = _ => 1 };
    private readonly Option<int> actions = new("--actions") { Description = "Actions for each seed.", HelpName = "N", DefaultValueFactory = _ => 1000 };

    public MonkeyCommand() : base("monkey", "Clicks, drags, types, waits, crashes and cuts the network at random, and fails on the first fault.")
    {
        // The first seed is left out, so zero and negative seeds are accepted.
        foreach (var option in new[] { seeds, actions })
        {
            option.Validators.Add(result =>
            {
                if (result.GetValueOrDefault<int>() < 1) result.AddError($"{option.Name} must be at least 1.");
            });
        }

        Options.Add(seed);
        Options.Add(seeds);
        Options.Add(actions);
        // Run's result becomes the exit code: 0 when no seed failed, 1 on a failure.
        SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(seeds), parsed.GetValue(actions), parsed.InvocationConfiguration.Output));
    }

    private static int Run(int firstSeed, int seeds, int actions, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var done = new SortedDictionary<string, (int Count, double Seconds)>();
        var checking = TimeSpan.Zero;
        // The upper bound is exclusive: first seed 5 with 3 seeds plays 5, 6 and 7.
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var monkey = new Monkey(seed);
            // Null means the seed passed; anything else is printed and ends the command, without
            // later seeds or the summary.
            if (monkey.Run(actions) is { } failure)
            {
                output.WriteLine(failure);
                return 1;
            }

            checking += monkey.Checking;
            foreach (var (kind, (count, seconds)) in monkey.Done)
            {
                // A kind not met before starts from (0, 0), so (2, 0.5) and then (3, 1.0) add up
                // to (5, 1.5).
                var sum = done.GetValueOrDefault(kind);
                done[kind] = (sum.Count + count, sum.Seconds + seconds);
            }
        }

        output.WriteLine($"{seeds * actions} actions over seeds {firstSeed} to {firstSeed + seeds - 1} in {watch.Elapsed.TotalSeconds:0.0} s, no fault.");
        output.WriteLine(string.Join(", ", done.Select(entry => $"{entry.Key} {entry.Value.Count} ({entry.Value.Seconds:0.0} s)")));
        output.WriteLine($"Checking after the actions took {checking.TotalSeconds:0.0} s of that.");
        return 0;
    }
}
