/*
 * Answers the base class's questions from the current campaign list, which is read anew at each
 * call and not cached here. In checkForNewPromo the list order decides: the first campaign with
 * time remaining and the wanted property is reported as started, then handed to startPromo, which
 * records its end in game time.
 */
using System.Runtime.InteropServices;

namespace Vorl;

/// <summary>Takes its promotions from the player network's campaigns.</summary>
public sealed class PromotionManagerVexaHub : PromotionManager
{
    /// <summary>
    /// A view straight onto the list's storage, empty when the list is null. The list must not grow
    /// or shrink while a loop walks the span.
    /// </summary>
    private static ReadOnlySpan<TuvoCampaign> Campaigns => CollectionsMarshal.AsSpan(CampaignList.Current);

    public override double GetTimeToPromoStart(SerializedSaveType saveType, string promoName)
    {
        foreach (var campaign in Campaigns)
        {
            if (!campaign.IsPromo() || campaign.promoData.promoName != promoName) continue;
            if (campaign.promoData.onlyOnce && HadPromo(saveType, promoName)) return 0;
            // A campaign without a wait ahead does not end the search, as a later one may carry
            // the same promotion.
            if (campaign.TimeToStart() is > 0 and var seconds) return seconds;
        }
        return 0;
    }

    public override string? GetFirstPromoWithoutTransaction()
    {
        foreach (var campaign in Campaigns)
        {
            if (campaign.IsPromo() && campaign.promoData.promoName is { } name && !DataManager.ContainsTransactionDefinition(name)) return name;
        }
        return null;
    }

    /// <summary>
    /// A promotion is matched by its promotion name, a popup by its own campaign id, so callers may
    /// pass either as the name. No match gives null, and ReportEngagement then sends nothing.
    /// </summary>
    protected override string? getCampaignId(string promoName) => CampaignList.Current?
        .Find(campaign => campaign.IsPromo() ? campaign.promoData.promoName == promoName : campaign.IsPopup() && campaign.campaignid == promoName)?
        .campaignid;

    protected override string? checkForNewPromo(SerializedSaveType saveType, string promoProperty)
    {
        foreach (var campaign in Campaigns)
        {
            if (!campaign.IsPromo() || campaign.promoData.promoName is not { } name) continue;

            var duration = shouldShowPromo(saveType, campaign);
            // A positive duration implies that the definition exists, which makes the lookup after
            // it valid.
            if (duration <= 0 || !DataManager.GetTransactionDefinition(name).HasProperty(promoProperty)) continue;

            LogStart(name, duration);
            ReportEngagement(EngagementTrackingTypes.promo_started, campaign.campaignid);
            return startPromo(saveType, name, saveType.LastUpdateTime + duration);
        }
        return null;
    }

    /// <summary>For how many seconds the campaign's promotion would run if it started now; 0 when it may not.</summary>
    private double shouldShowPromo(SerializedSaveType saveType, TuvoCampaign campaign) =>
        campaign.promoData is { } promo && DataManager.ContainsTransactionDefinition(promo.promoName) && !(promo.onlyOnce && HadPromo(saveType, promo.promoName))
            ? campaign.RemainingTime()
            : 0;
}
