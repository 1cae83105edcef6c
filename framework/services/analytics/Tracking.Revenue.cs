/*
 * Turns watched videos and purchases into stored units that SendNextTenCentRevenue reports singly.
 * Videos collect in their own counter until they fill a unit, while a purchase adds its units
 * directly. TrackAdRevenueTransaction stands apart: it forwards an actual amount and touches no
 * counter.
 */
namespace Vorl;

// An estimate of revenue, kept in units of ten cents and reported one event to a unit.
public sealed partial class Tracking
{
    private const string PendingUnitsKey = "TenCentRevenue";
    private const string UncountedVideosKey = "AdsPlayed";
    private const int DefaultVideosPerUnit = 100;
    private const int PriceCentsPerUnit = 20;

    /// <param name="adRevenue">In dollars.</param>
    public static void TrackAdRevenueTransaction(float adRevenue)
    {
        // Halves go to the even cent: 0.125 dollars gives 12, 0.375 gives 38. The threshold is
        // compared with this rounded value.
        var cents = (int)Math.Round((double)(adRevenue * 100), MidpointRounding.ToEven);
        var threshold = Constants.Instance.GetRemoteLong("AdRevenueTransactionCentThreshold", newUser: true, sendEvent: false);
        if (cents >= threshold) Forward(provider => provider.TrackAdRevenueTransaction(cents));
    }

    public static void SendNextTenCentRevenue()
    {
        // One call sends at most one event, so three pending units need three calls.
        if (Device.Preferences.GetInt(PendingUnitsKey) <= 0) return;

        TrackEvent("TenCentRevenue");
        AddToCounter(PendingUnitsKey, -1);
    }

    private static void AddVideoRevenue()
    {
        var videosPerUnit = ReadVideosPerUnit();
        if (AddToCounter(UncountedVideosKey, 1) < videosPerUnit) return;

        AddToCounter(PendingUnitsKey, 1);
        // Subtracting keeps the surplus when the remote price has changed: with 36 videos counted
        // and 34 needed, 2 remain.
        AddToCounter(UncountedVideosKey, -videosPerUnit);
    }

    private static int ReadVideosPerUnit()
    {
        var dollarsPerThousand = Constants.Instance.GetRemoteDouble("CPM", newUser: true, sendEvent: false);
        // At 3 dollars per thousand a video brings 0.003, so 0.1 / 0.003 = 33.3 is rounded up to
        // 34 videos. Zero or a negative price would break the division's meaning and takes the
        // default.
        return dollarsPerThousand > 0 ? (int)Math.Ceiling(0.1 / (dollarsPerThousand / 1000)) : DefaultVideosPerUnit;
    }

    private static void AddPurchaseRevenue(string transactionId)
    {
        var data = VorlMain.Instance.DataManager;
        var cost = data.ContainsTransactionDefinition(transactionId) ? data.GetTransactionDefinition(transactionId).Cost : null;
        // The cost is negative, hence the negative divisor: -499 / -20 gives 24 units, the
        // remainder being dropped. An unknown transaction or another kind of cost only logs the
        // warning.
        if (cost is { Type: "RLM", Amount: < 0 }) AddToCounter(PendingUnitsKey, cost.Amount / -PriceCentsPerUnit);
        else Log.Warning("No RLM cost in IAP transaction!");
    }
}
