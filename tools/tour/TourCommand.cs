/*
 * Turns the command line into a tour and its result into an exit code. The constructor registers
 * the arguments and hands Run to the parser as the action. Run picks the stops, lets Tour visit
 * them, writes contact sheets on request, reports the findings and then looks for popups that no
 * visit showed. The exit code is 1 for any finding, any such popup or an empty selection, and 0
 * otherwise.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Zumbra.Tools;

/// <summary>Photographs and checks every screen and popup, and fails when it finds a fault.</summary>
internal sealed class TourCommand : Command
{
    private const int MaxSide = 4096;

    private readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
    private readonly Option<string> language = new("--language") { Description = "The language to show, such as English.", HelpName = "NAME" };
    private readonly Option<string> only = new("--only") { Description = "Visits only the stops whose name contains this.", HelpName = "TEXT" };
    private readonly Option<bool> sheet = new("--sheet") { Description = "Also writes contact sheets of six pictures each." };
    private readonly Option<(int Width, int Height)?> size = new("--size") { Description = "The window's size; 540x960 unless given.", HelpName = "WxH", CustomParser = ParseSize };
    private readonly Func<IReadOnlyList<Stop>> findStops;
    private readonly IReadOnlyList<string> popups;

    /// <param name="popups">The popups that a whole tour must show.</param>
    public TourCommand(Func<IReadOnlyList<Stop>> findStops, IReadOnlyList<string> popups) : base("tour", "Writes a picture of every screen and popup, and checks each for faults.")
    {
        this.findStops = findStops;
        this.popups = popups;
        Arguments.Add(folder);
        foreach (var option in (Option[])[language, size, only, sheet]) Options.Add(option);
        // Output comes from the invocation's configuration, so a caller can redirect it.
        SetAction(parsed => Run(parsed, parsed.InvocationConfiguration.Output));
    }

    private int Run(ParseResult parsed, TextWriter output)
    {
        // Without --only the filter is empty, and as every name contains the empty text, all stops
        // stay.
        var filter = parsed.GetValue(only) ?? "";
        var stops = findStops().Where(stop => stop.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        if (stops.Count == 0)
        {
            parsed.InvocationConfiguration.Error.WriteLine($"No stop's name contains \"{filter}\".");
            return 1;
        }

        var tour = new Tour(parsed.GetRequiredValue(folder), parsed.GetValue(language));
        // The pattern does not match null, so without --size the tour keeps its own default width
        // and height.
        if (parsed.GetValue(size) is var (width, height)) tour = tour with { Width = width, Height = height };

        var visits = tour.Run(stops);
        foreach (var path in parsed.GetValue(sheet) ? ContactSheets.Write(tour, visits) : []) output.WriteLine(path);
        Report(visits, output);

        // Only a whole tour can tell that a popup was never shown.
        var uncovered = filter.Length == 0 ? PopupNames.Uncovered(popups, visits) : [];
        foreach (var popup in uncovered) output.WriteLine($"No stop shows the popup \"{popup}\".");
        // A popup nobody showed fails the command even when every visit was clean.
        return visits.Any(visit => visit.Findings.Count > 0) || uncovered.Count > 0 ? 1 : 0;
    }

    private static void Report(IReadOnlyList<Visit> visits, TextWriter output)
    {
        foreach (var visit in visits)
        {
            foreach (var finding in visit.Findings) output.WriteLine($"{visit.Name}: {finding.Kind}: {finding.Detail}");
        }

        output.WriteLine($"Stops: {visits.Count}, findings: {visits.Sum(visit => visit.Findings.Count)}");
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        // A side that is no number becomes 0, which the range check below refuses. "540x960" gives
        // 540 and 960; "540" gives one side, "540xabc" gives 540 and 0, and both are refused.
        var sides = result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToList();
        if (sides is [> 0 and <= MaxSide, > 0 and <= MaxSide]) return (sides[0], sides[1]);

        // The added error makes the parse fail, so the null returned here is not taken for a
        // missing option.
        result.AddError($"--size must look like 540x960, with sides from 1 to {MaxSide}.");
        return null;
    }
}
