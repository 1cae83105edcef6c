namespace Vorl;

/// <summary>For a scene without a player network: a local account of the top VIP rank and a fixed list of promotions.</summary>
public sealed class TuvoManagerOffline : TuvoManager
{
    private const string FirstStartKey = "firstStartEpoch";
    private const long Hour = 3600;
    private const long Day = 24 * Hour;

    protected override void OnCreated()
    {
        TuvoIsReady = true;
        TuvoUser = new() { crossPromotions = [], gameUsers = [], identities = [], vip = new() { rank = 4 } };

        var firstStart = RememberFirstStart();
        Campaigns =
        [
            Promotion("StarterBundle", firstStart + 6 * Hour, 2 * Day, onlyOnce: true),
            Promotion("IncomePromo", firstStart + 36 * Hour, Day),
            Promotion("BeachDays", ThisSeason(7, 5, 3 * Day), 3 * Day),
            Promotion("WinterFair", ThisSeason(12, 20, 3 * Day), 3 * Day),
        ];
        onTuvoNewNews();
    }

    private static long RememberFirstStart()
    {
        if (!Device.Preferences.HasKey(FirstStartKey)) Device.Preferences.SetFloat(FirstStartKey, PromotionManager.nowToUnixTime());
        return (long)Device.Preferences.GetFloat(FirstStartKey);
    }

    /// <summary>The season's start this year, or next year once this year's has ended: the events come back every year.</summary>
    private static long ThisSeason(int month, int day, long duration)
    {
        var now = PromotionManager.nowToUnixTime();
        var year = DateTimeOffset.FromUnixTimeSeconds(now).Year;
        var start = Midnight(year, month, day);
        return start + duration > now ? start : Midnight(year + 1, month, day);
    }

    private static long Midnight(int year, int month, int day) => new DateTimeOffset(year, month, day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    private static TuvoCampaign Promotion(string name, long start, long duration, bool onlyOnce = false) => new()
    {
        campaignHashId = name,
        campaignid = name,
        campaignType = nameof(CapmaignTypes.Promo),
        startTime = start,
        endTime = start + duration,
        promoData = new() { promoName = name, onlyOnce = onlyOnce },
    };
}
