using System.Globalization;

namespace Vorl;

/// <summary>
/// Decides which promotion runs, a promotion being a transaction definition switched on for a time. Nothing is scheduled
/// in the background: asking for the current promotion starts a due one. A subclass says which are due.
/// </summary>
public abstract class PromotionManager : Component
{
    public const string IS_PROMO_EFFECT = "IsPromoEffect";
    public const string IS_EVENT = "IsEvent";
    public const string IS_EVENT_ANNOUNCEMENT = "IsEventAnnouncement";

    private const string DeactivationItem = "DeactivatePromoEffects";

    protected static DataManager DataManager => VorlMain.Instance.DataManager;

    /// <summary>The local wall clock in seconds since 1970, counted as if it were UTC: a campaign starts at the same hour everywhere.</summary>
    public static long nowToUnixTime() => (long)Math.Round((Device.Clock.GetLocalNow().DateTime - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Seconds until the promotion may start; 0 when it could run now or never will.</summary>
    public abstract double GetTimeToPromoStart(SerializedSaveType saveType, string promoName);

    /// <summary>The first scheduled promotion that this build of the game does not know.</summary>
    public abstract string? GetFirstPromoWithoutTransaction();

    /// <summary>The running promotion with the property (with any, when it is empty) that ends last, else one that was due and starts now.</summary>
    public string? GetCurrentPromo(SerializedSaveType saveType, string? promoProperty)
    {
        if (getlastPromo(saveType, promoProperty) is var (name, end) && end > saveType.LastUpdateTime) return name;

        var started = checkForNewPromo(saveType, promoProperty ?? "");
        if (string.IsNullOrEmpty(started) && promoProperty is null or "" or IS_PROMO_EFFECT) EndPromoEffects(saveType);
        return started;
    }

    /// <summary>
    /// Takes back the effects of promotions that have ended. Asking for a current promotion does so too, but nobody may
    /// be asking: the shop stops asking about a sale once the player's multiplier has reached its cap.
    /// </summary>
    public void EndPromoEffects(SerializedSaveType saveType)
    {
        if (HoldsPromoEffects() && !MayHoldEffects(saveType)) deactivatePromoEffects();
    }

    /// <summary>Seconds of game time; an empty name stands for the promotion that ends last.</summary>
    public double GetRemainingPromoTime(SerializedSaveType saveType, string? promoName)
    {
        var end = string.IsNullOrEmpty(promoName) ? getEndOfLastPromo(saveType) : GetPromoEnd(saveType, promoName);
        return Math.Max(end - saveType.LastUpdateTime, 0);
    }

    /// <summary>0 when the promotion never started.</summary>
    public double GetPromoEnd(SerializedSaveType saveType, string promoName) => saveType.PastPromotions.GetValueOrDefault(promoName);

    public bool HadPromo(SerializedSaveType saveType, string promoName) => saveType.PastPromotions.ContainsKey(promoName);

    /// <summary>Ends the promotion now. With an id, the end is recorded under that in place of the name.</summary>
    public void ConsumePromo(SerializedSaveType saveType, string promoName, bool inactiveToo, string? id)
    {
        if (!inactiveToo && GetRemainingPromoTime(saveType, promoName) <= 0) return;

        saveType.PastPromotions[KeyOf(promoName, id)] = saveType.LastUpdateTime;
        Tracking.TrackEvent("ConsumePromo" + promoName.Replace('-', '_'));
        trackActivePromoEvent(saveType, promoName, EngagementTrackingTypes.promo_consumed, id);
    }

    public void TrackActivePromoOpenedEvent(SerializedSaveType saveType, string promoName) =>
        trackActivePromoEvent(saveType, promoName, EngagementTrackingTypes.promo_shown, null);

    public void TrackEventJoinedEvent(SerializedSaveType saveType, string promoName) =>
        trackActivePromoEvent(saveType, promoName, EngagementTrackingTypes.promo_consumed, null);

    /// <summary>The player-network campaign behind the promotion, if any.</summary>
    protected abstract string? getCampaignId(string promoName);

    /// <summary>Starts the first due promotion that has the property, and answers its name.</summary>
    protected abstract string? checkForNewPromo(SerializedSaveType saveType, string promoProperty);

    /// <summary>An end that is not after the game's time would leave the promotion due, and it would start at every ask.</summary>
    protected static string? startPromo(SerializedSaveType saveType, string promoName, double endTime)
    {
        if (!(endTime > saveType.LastUpdateTime) || !DataManager.ContainsTransactionDefinition(promoName)) return null;

        saveType.PastPromotions[promoName] = endTime;
        Tracking.TrackEvent("StartPromo" + promoName);
        ApplyEffects(DataManager.GetTransactionDefinition(promoName));
        return promoName;
    }

    protected static void LogStart(string promoName, double duration) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start promo {promoName} with duration {duration:G15}"));

    protected static double getEndOfLastPromo(SerializedSaveType saveType) => getlastPromo(saveType, null)?.End ?? 0;

    private static (string Name, double End)? getlastPromo(SerializedSaveType saveType, string? promoProperty)
    {
        (string Name, double End)? latest = null;
        foreach (var (name, end) in saveType.PastPromotions)
        {
            if ((latest is null || end > latest.Value.End) && IsPromoWith(name, promoProperty)) latest = (name, end);
        }
        return latest;
    }

    private static bool IsPromoWith(string name, string? property) =>
        DataManager.ContainsTransactionDefinition(name)
        && (string.IsNullOrEmpty(property) || DataManager.GetTransactionDefinition(name).HasProperty(property));

    private static void ApplyEffects(TransactionDefinition promo)
    {
        var isEffect = promo.HasProperty(IS_PROMO_EFFECT);
        if (isEffect) deactivatePromoEffects();
        if (isEffect || promo.HasProperty(IS_EVENT) || promo.HasProperty(IS_EVENT_ANNOUNCEMENT))
        {
            DataManager.ExecuteTransaction(promo.TransactionId, buy: true, consume: true);
        }
    }

    private static void deactivatePromoEffects()
    {
        if (HoldsPromoEffects()) DataManager.ExecuteTransaction(DeactivationItem, buy: false, consume: true);
    }

    /// <summary>
    /// An effect promotion runs, or one that this build cannot read now: the network may define it, and its definitions
    /// come only with the network's first answer after a start. Its effects stay at most until its end.
    /// </summary>
    private static bool MayHoldEffects(SerializedSaveType saveType)
    {
        foreach (var (name, end) in saveType.PastPromotions)
        {
            if (end <= saveType.LastUpdateTime) continue;
            if (!DataManager.ContainsTransactionDefinition(name) || DataManager.GetTransactionDefinition(name).HasProperty(IS_PROMO_EFFECT)) return true;
        }
        return false;
    }

    private static bool HoldsPromoEffects() =>
        DataManager.ContainsTransactionDefinition(DeactivationItem) && DataManager.GetItemAmount(DeactivationItem) > 0;

    private void trackActivePromoEvent(SerializedSaveType saveType, string promoName, EngagementTrackingTypes engagementType, string? id)
    {
        if (GetPromoEnd(saveType, KeyOf(promoName, id)) > 0) ReportEngagement(engagementType, getCampaignId(promoName));
    }

    protected static void ReportEngagement(EngagementTrackingTypes engagementType, string? campaignId)
    {
        if (!string.IsNullOrEmpty(campaignId)) VorlMain.Instance.TuvoManager?.TrackEngagementEvent(engagementType, [campaignId]);
    }

    private static string KeyOf(string promoName, string? id) => string.IsNullOrEmpty(id) ? promoName : id;
}
