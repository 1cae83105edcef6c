/*
 * Turns one promotion string into a PromoDefinition, or into null when a part cannot be read.
 * createDefinitionFromString splits the string, parses its numbers and brings the times to
 * seconds; the record then answers questions about its flags from the bit mask.
 */
using System.Globalization;

namespace Vorl;

// The promotion strings, and what they are read into.
public sealed partial class PromotionManagerRemoteConfig
{
    /// <summary>Reads "start-end-name-flags"; null for anything else, an empty name among it.</summary>
    private static PromoDefinition? createDefinitionFromString(string promoString)
    {
        // The dash is the separator, so neither a name nor a time can contain one: "-5-10-Sale-4"
        // splits into five parts and is refused.
        if (promoString.Split('-') is not [var startText, var endText, { Length: > 0 } name, var flagsText]) return null;
        if (!TryParseTime(startText, out var start) || !TryParseTime(endText, out var end)) return null;
        if (!ulong.TryParse(flagsText, CultureInfo.InvariantCulture, out var flags)) return null;

        var written = new PromoDefinition(name, start, end, flags);
        // Network times are taken as seconds already, others as minutes: "60-120-Sale-4" gives
        // 3600 and 7200, while "60-120-Sale-8" keeps 60 and 120.
        return written.FlagIsNetworkTime ? written : written with { PromoStart = start * TimeSpan.SecondsPerMinute, PromoEnd = end * TimeSpan.SecondsPerMinute };
    }

    /// <summary>
    /// NaN and infinity parse as doubles but would upset the later time comparisons, hence the
    /// finite check.
    /// </summary>
    private static bool TryParseTime(string text, out double time) => double.TryParse(text, CultureInfo.InvariantCulture, out time) && double.IsFinite(time);

    /// <summary>One scheduled promotion. Its times are seconds, and its flags are <see cref="PromoFlags"/>.</summary>
    public sealed record PromoDefinition(string PromoName, double PromoStart, double PromoEnd, ulong Flags)
    {
        public bool FlagOnlyOnce => Has(PromoFlags.OnlyOnce);
        public bool FlagEndIsDuration => Has(PromoFlags.EndIsDuration);
        public bool FlagIsUserTime => Has(PromoFlags.IsUserTime);
        public bool FlagIsNetworkTime => Has(PromoFlags.IsNetworkTime);
        public bool FlagIsTimeSinceLastPromo => Has(PromoFlags.IsTimeSinceLastPromo);
        public bool FlagOnlyWillSpend => Has(PromoFlags.OnlyWillSpend);
        public bool FlagOnlyWillChurn => Has(PromoFlags.OnlyWillChurn);
        public bool FlagOnlyNeverPaid => Has(PromoFlags.OnlyNeverPaid);
        public bool FlagOnlyPaid => Has(PromoFlags.OnlyPaid);
        public bool FlagMin3d => Has(PromoFlags.Min3d);
        public bool FlagMin7d => Has(PromoFlags.Min7d);
        public bool FlagDuration15Min => Has(PromoFlags.Duration15Min);

        private bool Has(PromoFlags flag) => (Flags & (ulong)flag) != 0;
    }
}
