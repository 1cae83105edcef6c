/*
 * Schedules promotions from a parsed list that getPromos keeps until the version of the constants
 * changes. For a start, checkForNewPromo walks the list in its configured order; shouldShowPromo
 * tests eligibility and measures the duration on the game clock or the wall clock, and the first
 * match goes to startPromo in the base class. GetTimeToPromoStart uses the same list and the same
 * eligibility rules.
 */
namespace Vorl;

/// <summary>Takes its promotions from remote values: "PromoDefinitions" lists the keys whose values list the promotion strings.</summary>
public sealed partial class PromotionManagerRemoteConfig : PromotionManager
{
    private const string KeysKey = "PromoDefinitions";
    private const string RealMoneyItem = "RLM";
    private const double QuarterHour = 15 * TimeSpan.SecondsPerMinute;

    private List<PromoDefinition>? userPromos;
    private int constantsVersion = -1;

    public override double GetTimeToPromoStart(SerializedSaveType saveType, string promoName)
    {
        foreach (var promo in getPromos())
        {
            if (promo.PromoName != promoName) continue;
            // An entry that is not eligible settles the answer at 0, whereas one whose start has
            // passed lets a later entry of the same name answer.
            if (!IsEligible(saveType, promo)) return 0;
            if (promo.FlagIsUserTime && promo.PromoStart - saveType.LastUpdateTime is > 0 and var gameSeconds) return gameSeconds;
            if (promo.FlagIsNetworkTime && promo.PromoStart - nowToUnixTime() is > 0 and var wallSeconds) return wallSeconds;
        }
        return 0;
    }

    public override string? GetFirstPromoWithoutTransaction() =>
        getPromos().Find(static promo => !DataManager.ContainsTransactionDefinition(promo.PromoName))?.PromoName;

    protected override string? getCampaignId(string promoName) => null;

    protected override string? checkForNewPromo(SerializedSaveType saveType, string promoProperty)
    {
        foreach (var promo in getPromos())
        {
            var duration = shouldShowPromo(saveType, promo);
            // The duration goes first: it is 0 for an unknown name, so the definition is looked up
            // only when it exists.
            if (duration <= 0 || !DataManager.GetTransactionDefinition(promo.PromoName).HasProperty(promoProperty)) continue;

            LogStart(promo.PromoName, duration);
            // The end is recorded in game time even when the wall clock set the duration: 1800
            // seconds left at game time 5400 give an end of 7200.
            return startPromo(saveType, promo.PromoName, saveType.LastUpdateTime + duration);
        }
        return null;
    }

    /// <summary>For how many seconds the promotion would run if it started now; 0 when it may not.</summary>
    private double shouldShowPromo(SerializedSaveType saveType, PromoDefinition promo)
    {
        if (!DataManager.ContainsTransactionDefinition(promo.PromoName) || !IsEligible(saveType, promo)) return 0;
        // User time wins when both clock flags are set; with neither flag the promotion never
        // starts.
        if (promo.FlagIsUserTime) return DurationOnGameClock(promo, saveType.LastUpdateTime);

        return promo.FlagIsNetworkTime ? DurationOnWallClock(promo, nowToUnixTime()) : 0;
    }

    /// <summary>
    /// The first arm that matches refuses, so all conditions set by flags must hold together. For
    /// IsTimeSinceLastPromo, PromoStart is a gap: with a last end of 1000 and a start of 3600, the
    /// promotion waits until game time 4600. With no earlier promotion the last end counts as 0.
    /// </summary>
    private bool IsEligible(SerializedSaveType saveType, PromoDefinition promo) => promo switch
    {
        { FlagOnlyOnce: true } when HadPromo(saveType, promo.PromoName) => false,
        { FlagOnlyNeverPaid: true } when HasPaid() => false,
        { FlagOnlyPaid: true } when !HasPaid() => false,
        { FlagMin3d: true } when saveType.LastUpdateTime < 3 * TimeSpan.SecondsPerDay => false,
        { FlagMin7d: true } when saveType.LastUpdateTime < 7 * TimeSpan.SecondsPerDay => false,
        { FlagIsTimeSinceLastPromo: true } when saveType.LastUpdateTime < getEndOfLastPromo(saveType) + promo.PromoStart => false,
        { FlagOnlyWillSpend: true } when !IsPredicted("WillSpend") => false,
        { FlagOnlyWillChurn: true } when !IsPredicted("WillChurn") => false,
        _ => true,
    };

    /// <summary>
    /// The order of the arms ranks the flags: EndIsDuration beats Duration15Min. With start 3600,
    /// end 7200 and now 5400, the result is 7200, 900 or, with neither flag, the remaining 1800.
    /// The two flagged arms do not compare now with PromoEnd.
    /// </summary>
    private static double DurationOnGameClock(PromoDefinition promo, double now) => promo switch
    {
        _ when now < promo.PromoStart => 0,
        { FlagEndIsDuration: true } => promo.PromoEnd,
        { FlagDuration15Min: true } => QuarterHour,
        _ => Math.Max(promo.PromoEnd - now, 0),
    };

    private static double DurationOnWallClock(PromoDefinition promo, double now)
    {
        // Here PromoEnd is a point in time whatever EndIsDuration says, and a quarter hour begun
        // just before it runs past it.
        if (now < promo.PromoStart || now > promo.PromoEnd) return 0;

        return promo.FlagDuration15Min ? QuarterHour : promo.PromoEnd - now;
    }

    /// <summary>
    /// Any amount other than 0 counts as paid; without the definition the player counts as not
    /// having paid.
    /// </summary>
    private static bool HasPaid() => DataManager.ContainsTransactionDefinition(RealMoneyItem) && DataManager.GetItemAmount(RealMoneyItem) != 0;

    private static bool IsPredicted(string key) => Constants.Instance.GetRemoteBool(key, newUser: true, sendEvent: false);

    private List<PromoDefinition> getPromos()
    {
        // Parsing once per version also keeps the warnings about unreadable strings from repeating
        // at every ask.
        if (userPromos is not null && constantsVersion == Constants.Instance.Version) return userPromos;

        constantsVersion = Constants.Instance.Version;
        // Two levels are read: the first list yields keys, and each key's value yields promotion
        // strings. OfType drops the nulls of those that failed to parse.
        return userPromos = [.. ReadList(KeysKey).SelectMany(ReadList).Select(ParseOrLog).OfType<PromoDefinition>()];
    }

    private static string[] ReadList(string key) =>
        Constants.Instance.GetRemoteString(key, newUser: true, sendEvent: false)?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static PromoDefinition? ParseOrLog(string promoString)
    {
        var promo = createDefinitionFromString(promoString);
        if (promo is null) Log.Warning($"Skipping the promotion \"{promoString}\": it is not of the form start-end-name-flags.");
        return promo;
    }
}
