using System.Globalization;

namespace Vorl.StandIns;

/// <summary>One line of a <see cref="FaultPlan"/>: which requests, which fault, and how often.</summary>
/// <param name="Route">"*" for every path; one that ends in "/" takes everything below it; any other takes that one path.</param>
/// <param name="Argument">What the fault takes, such as a status code; null for its default.</param>
/// <param name="Chance">The share of the requests that fit which the fault strikes, from 0 to 1.</param>
/// <param name="Times">The fault strikes only the first this many requests that fit; null for no limit.</param>
public sealed record FaultRule(string Route, FaultKind Kind, string? Argument = null, double Chance = 1, int? Times = null)
{
    public const string AnyRoute = "*";

    public bool Fits(string path) => Route == AnyRoute || (Route.EndsWith('/') ? path.StartsWith(Route, StringComparison.Ordinal) : path == Route);

    public override string ToString()
    {
        var argument = Argument is null ? "" : $":{Argument}";
        var often = Times is { } times ? $"@{times}" : Chance < 1 ? string.Create(CultureInfo.InvariantCulture, $"@{Chance * 100:0.##}%") : "";
        return $"{Route}={Kind.ToString().ToLowerInvariant()}{argument}{often}";
    }
}
