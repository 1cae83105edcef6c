namespace Vorl;

/// <summary>Install attribution. With no attribution service behind it, there is no session to start.</summary>
public sealed class TenjinSetup : Component
{
    public static void AddAdRevenue(float adRevenue) => Tracking.TrackAdRevenueTransaction(adRevenue);

    public void Init() { }
}
