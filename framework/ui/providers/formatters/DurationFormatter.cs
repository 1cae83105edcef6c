/*
 * Splits whole seconds into days, hours, minutes and seconds, drops the units that are not
 * positive, and joins the largest remaining ones with their bound symbols.
 */
namespace Vorl;

/// <summary>Seconds as a text such as "1d 01h"; units that are zero are left out.</summary>
public sealed class DurationFormatter : ComputedProvider
{
    public const int SecondsPerMinute = 60;
    public const int MinutesPerHour = 60;
    public const int HoursPerDay = 24;
    public const int SecondsPerHour = SecondsPerMinute * MinutesPerHour;
    public const int SecondsPerDay = SecondsPerHour * HoursPerDay;

    public DataBinding Argument { get; set; } = new();
    public DataBinding DaysSymbol { get; set; } = new();
    public DataBinding HoursSymbol { get; set; } = new();
    public DataBinding MinutesSymbol { get; set; } = new();
    public DataBinding SecondsSymbol { get; set; } = new();

    /// <summary>How many units are shown at most.</summary>
    public int TimeUnits { get; set; }

    /// <summary>
    /// 90000 seconds give 1 day and 1 hour, hence "1d 01h". Zeros are dropped before counting, so
    /// 86460 with two units gives "1d 01m". Trim removes the leading space when there are no days.
    /// Zero, negative seconds or a TimeUnits of 0 give an empty text.
    /// </summary>
    public override object Value => string.Concat(Units((long)Argument.GetValue<float>())
        .Where(unit => unit.Amount > 0)
        .Take(TimeUnits)
        .Select(unit => TextFormat.Format(unit.Format, unit.Amount, unit.Symbol.GetValue<string>()))).Trim();

    protected override DataBinding[] Inputs => [Argument, DaysSymbol, HoursSymbol, MinutesSymbol, SecondsSymbol];

    private (long Amount, string Format, DataBinding Symbol)[] Units(long seconds) =>
    [
        (seconds / SecondsPerDay, "{0}{1}", DaysSymbol),
        (seconds / SecondsPerHour % HoursPerDay, " {0:00}{1}", HoursSymbol),
        (seconds / SecondsPerMinute % MinutesPerHour, " {0:00}{1}", MinutesSymbol),
        (seconds % SecondsPerMinute, " {0:00}{1}", SecondsSymbol),
    ];
}
