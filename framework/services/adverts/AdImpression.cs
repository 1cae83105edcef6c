/*
 * Carries the facts of one shown advert and turns them into parameters for an analytics event.
 * MobileAdProvider sends these as "ad_revenue" and passes Revenue on separately.
 */
namespace Vorl;

/// <summary>What a service knows of one shown advert. Revenues are in dollars.</summary>
public sealed record AdImpression
{
    public string? AuctionId { get; init; }
    public string? AdUnit { get; init; }
    public string? Country { get; init; }
    public string? AbGroup { get; init; }
    public string? SegmentName { get; init; }
    public string? Placement { get; init; }
    public string? AdNetwork { get; init; }
    public string? InstanceName { get; init; }
    public string? InstanceId { get; init; }
    public string? Precision { get; init; }
    /// <summary>
    /// Null means the service gave no figure; the event shows that as 0, the same as a real zero.
    /// </summary>
    public double? Revenue { get; init; }
    public double? LifetimeRevenue { get; init; }

    /// <summary>
    /// The dictionary's values may not be null, so every key is present: missing texts become ""
    /// and missing numbers 0.
    /// </summary>
    internal Dictionary<string, object> ToEventParameters() => new()
    {
        ["ab"] = AbGroup ?? "",
        ["adNetwork"] = AdNetwork ?? "",
        ["adUnit"] = AdUnit ?? "",
        ["auctionId"] = AuctionId ?? "",
        ["country"] = Country ?? "",
        ["instanceId"] = InstanceId ?? "",
        ["instanceName"] = InstanceName ?? "",
        ["lifetimeRevenue"] = LifetimeRevenue ?? 0,
        ["placement"] = Placement ?? "",
        ["precision"] = Precision ?? "",
        ["revenue"] = Revenue ?? 0,
        ["segmentName"] = SegmentName ?? "",
    };
}
