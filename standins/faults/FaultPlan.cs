/*
 * Holds an ordered list of fault rules and reads it from text. Parse splits the text at commas,
 * and ParseRule cuts each piece into route, kind, argument and frequency, checking each before it
 * makes a FaultRule. Whatever cannot be read goes through Refuse, which quotes the whole rule
 * along with the reason.
 */
using System.Globalization;

namespace Vorl.StandIns;

/// <summary>
/// Which replies go wrong, and how: rules such as "/backend/save=nan, /dev/rewards=repeat:4, *=status:503@20%". The first
/// rule that fits a request's path decides. "@20%" strikes a fifth of the requests at random, "@3" the first three only.
/// </summary>
public sealed class FaultPlan
{
    public static readonly FaultPlan None = new([]);

    /// <summary>
    /// Repeats multiply with depth: an entry two lists deep comes back up to 100 × 100 = 10,000
    /// times.
    /// </summary>
    private const int MostRepeats = 100;

    public FaultPlan(IReadOnlyList<FaultRule> rules) => Rules = rules;

    public IReadOnlyList<FaultRule> Rules { get; }

    /// <summary>
    /// RefusalOf runs only on parsed text, so a caller must pass an argument that ReplySpoiler can
    /// read for this kind.
    /// </summary>
    public static FaultPlan Of(string route, FaultKind kind, string? argument = null) => new([new FaultRule(route, kind, argument)]);

    /// <summary>Throws a <see cref="FormatException"/> that names the rule at fault.</summary>
    public static FaultPlan Parse(string text) =>
        new([.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(ParseRule)]);

    public override string ToString() => string.Join(", ", Rules);

    private static FaultRule ParseRule(string text)
    {
        // Cut from the outside in: "/dev/rewards=repeat:4@20%" first loses "20%", then splits into
        // "/dev/rewards" and "repeat:4", and last into "repeat" and "4".
        var (head, often) = Cut(text, '@');
        var (route, fault) = Cut(head, '=');
        var (kindName, argument) = Cut(fault ?? "", ':');
        if (route is not (FaultRule.AnyRoute or ['/', ..])) throw Refuse(text, "a route is \"*\" or a path that starts with \"/\"");
        // TryParse also accepts numbers, so "0" would pass as the first kind; the test for a
        // leading letter refuses it.
        if (!Enum.TryParse<FaultKind>(kindName, ignoreCase: true, out var kind) || !Enum.IsDefined(kind) || !char.IsAsciiLetter(kindName.FirstOrDefault()))
        {
            throw Refuse(text, $"the faults are {string.Join(", ", Enum.GetNames<FaultKind>().Select(name => name.ToLowerInvariant()))}");
        }

        if (RefusalOf(kind, argument) is { } refusal) throw Refuse(text, refusal);
        var (chance, times) = ReadOften(text, often);
        return new FaultRule(route, kind, argument, chance, times);
    }

    /// <summary>
    /// The first case accepts any kind without an argument, which then takes its default; the last
    /// refuses an argument for kinds that have none.
    /// </summary>
    private static string? RefusalOf(FaultKind kind, string? argument) => (kind, argument) switch
    {
        (_, null) => null,
        (FaultKind.Status, { } code) => IsWhole(code, 100, 599) ? null : "a status is from 100 to 599",
        (FaultKind.Oversized, { } size) => IsWhole(size, 1, int.MaxValue) ? null : "a size is a number of bytes",
        (FaultKind.Repeat, { } count) => IsWhole(count, 1, MostRepeats) ? null : $"a reply repeats from 1 to {MostRepeats} times",
        (FaultKind.Nan, { } names) => names.Split('+').All(name => name.Length > 0) ? null : "NaN takes key names joined by \"+\"",
        _ => $"{kind.ToString().ToLowerInvariant()} takes no argument",
    };

    /// <summary>
    /// A rule has a chance or a count, not both: "20%" gives (0.2, null), "3" gives (1, 3), and no
    /// "@" gives (1, null).
    /// </summary>
    private static (double Chance, int? Times) ReadOften(string rule, string? often)
    {
        if (often is null) return (1, null);
        if (often.EndsWith('%'))
        {
            return double.TryParse(often[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent is >= 0 and <= 100
                ? (percent / 100, null)
                : throw Refuse(rule, "a chance is from 0% to 100%");
        }

        return IsWhole(often, 1, int.MaxValue) ? (1, int.Parse(often, CultureInfo.InvariantCulture)) : throw Refuse(rule, "\"@\" takes a chance such as 20% or a count of requests");
    }

    /// <summary>
    /// NumberStyles.None refuses signs and spaces, and a number too large for an int yields false,
    /// so the int.Parse in ReadOften cannot fail after this test.
    /// </summary>
    private static bool IsWhole(string text, int lowest, int highest) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= lowest && value <= highest;

    /// <summary>
    /// Only the first separator counts. A null tail means that there was none, an empty one that
    /// nothing followed it: "status" takes its default, but "status:" is refused.
    /// </summary>
    private static (string Head, string? Tail) Cut(string text, char separator) =>
        text.IndexOf(separator) is var at and >= 0 ? (text[..at].Trim(), text[(at + 1)..].Trim()) : (text.Trim(), null);

    private static FormatException Refuse(string rule, string reason) => new($"The fault rule \"{rule}\" cannot be read: {reason}.");
}
