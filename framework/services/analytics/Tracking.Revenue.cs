namespace Vorl;

// An estimate of revenue, kept in units of ten cents and reported one event to a unit.
public sealed partial class Tracking
{
    private const string PendingUnitsKey = "TenCentRevenue";

    public static void SendNextTenCentRevenue()
    {
        if (Device.Preferences.GetInt(PendingUnitsKey) <= 0) return;

        TrackEvent("TenCentRevenue");
        AddToCounter(PendingUnitsKey, -1);
    }
}
