/*
 * Brings the daily reward calendar to chosen days and opens its views there. Each script starts on
 * the same street, either through OnStreet or through PlayDays, which calls it and then claims its
 * way forward. The calendar is opened only after the days have been played, and a click on a day
 * then leads to its claim view.
 */
namespace Zumbra.Tools;

/// <summary>The daily rewards: their button on the street, the calendar through a week, a day's claim view, the rules, and a claim by video.</summary>
internal sealed class DailyRewardStops : IStops
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public IEnumerable<Stop> Stops =>
    [
        new("DailyReward-Street", OnStreet),
        new("DailyReward-FirstDay", game =>
        {
            OnStreet(game);
            game.OpenDailyRewards();
        }),
        new("DailyReward-Claimed", game =>
        {
            OnStreet(game);
            game.OpenDailyRewards();
            game.Click("Day1");
            game.Click("DailyRewardClaim");
        }) { SettleSeconds = 0.6 },
        new("DailyReward-MidWeek", game =>
        {
            // Claims days 1, 2 and 3 and comes back three times, which leaves day 4 reached but
            // unclaimed.
            PlayDays(game, 4);
            game.OpenDailyRewards();
        }),
        new("DailyReward-LastDay", game =>
        {
            PlayDays(game, 7);
            game.OpenDailyRewards();
        }),
        new("DailyReward-ClaimView", game =>
        {
            PlayDays(game, 3);
            game.OpenDailyRewards();
            game.Click("Day3");
        }),
        new("DailyReward-ClaimView-Later", game =>
        {
            // PlayDays claims day 1 and returns on day 2; ClaimToday then takes day 2 with no
            // return after it, so Day3 is clicked while it still lies a day ahead.
            PlayDays(game, 2);
            game.ClaimToday();
            game.OpenDailyRewards();
            game.Click("Day3");
        }),
        new("DailyReward-ClaimView-Vip", game =>
        {
            OnStreet(game);
            // The rank is given before the calendar opens, so the claim view is built with it in
            // place.
            game.GiveVipRank(1);
            game.OpenDailyRewards();
            game.Click("Day1");
        }),
        new("DailyReward-Rules", game =>
        {
            OnStreet(game);
            game.OpenDailyRewards();
            game.Click("RewardInfo");
        }),
        new("DailyReward-Video", game =>
        {
            OnStreet(game);
            game.OpenDailyRewards();
            game.Click("Day1");
            game.WatchVideo();
        }) { Setup = WithVideos, SettleSeconds = 1.5 },
    ];

    /// <summary>
    /// Switches on the setting that the video stop depends on; the other stops run without it.
    /// </summary>
    private static GameSetup WithVideos => new() { Consts = { [DailyRewardDayContext.UseAdSetting] = true } };

    private static void OnStreet(HeadlessGame game) => game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);

    /// <summary>Claims every day before the last, each on its own day, and comes back on the last.</summary>
    private static void PlayDays(HeadlessGame game, int lastDay)
    {
        OnStreet(game);
        // The claim precedes the return, so a day is never skipped, and the loop ends before
        // lastDay is claimed. With lastDay 1 it does nothing beyond the street.
        for (var day = 1; day < lastDay; day++)
        {
            game.ClaimToday();
            game.ComeBackAfter(Day);
        }
    }
}
