/*
 * Sends analytics the given seconds and the sign-flipped amounts of a few ledger items, as
 * culture-independent text.
 */
using System.Globalization;

namespace Vorl;

// What analytics learns about the player with each cloud save.
public sealed partial class DataManager
{
    private void ReportUserProperties(double secondsSinceStart)
    {
        SetUserProperty("SecondsSinceStart", secondsSinceStart);
        // An amount of 10 over 43200 seconds gives 10 / 0.5 = 20 per day; without positive time no
        // rate is sent.
        if (ReportReversedAmount("RLM") is { } money && secondsSinceStart > 0) SetUserProperty("RLMPerDay", money / (secondsSinceStart / TimeSpan.SecondsPerDay));
        ReportReversedAmount(AdsViewedItem);
        ReportReversedAmount("Premium");
    }

    private int? ReportReversedAmount(string itemName)
    {
        // An undefined item sends no property at all, rather than a zero.
        if (!ContainsTransactionDefinition(itemName)) return null;

        var reversed = -GetItemAmount(itemName);
        SetUserProperty(itemName, reversed);
        return reversed;
    }

    private static void SetUserProperty(string key, double value) => Tracking.SetUserProperty(key, value.ToString("G15", CultureInfo.InvariantCulture));
}
