namespace Zumbra.Tools;

/// <summary>A player who closes the game and comes back later, and takes the income that waited before anything else.</summary>
internal static class DailyVisits
{
    public const string OfflineCollect = "OfflineCollect";
    public const string StreetButton = "DailyRewards";
    private const string AchievementOk = "AchievementUnlockedOk";
    private const int MaxAchievementsAtOnce = 10;

    extension(HeadlessGame game)
    {
        public void ComeBackAfter(TimeSpan away)
        {
            game.Restart(after: away);
            if (game.IsActive(OfflineCollect)) game.Click(OfflineCollect);
            game.Run(0.5);
            game.DismissAchievements();
        }

        /// <summary>Takes note of every achievement that the rewards have unlocked, one after the other.</summary>
        public void DismissAchievements()
        {
            for (var shown = 0; shown < MaxAchievementsAtOnce && game.CanReach(AchievementOk); shown++)
            {
                game.Click(AchievementOk);
                game.Run(0.5);
            }
        }

        /// <summary>The player's network account reaches a VIP rank, on the server and in the game at once.</summary>
        public void GiveVipRank(int rank)
        {
            var user = game.Main.TuvoManager.TuvoUser ?? throw new InvalidOperationException("The player has no network account.");
            if (game.StandIns.Accounts.Find(user.id) is { } record)
            {
                record.vip = new TuvoVIP { rank = rank };
                game.StandIns.Accounts.Save(record);
            }

            user.vip = new TuvoVIP { rank = rank };
        }

        /// <summary>Opens the calendar from its button on the street.</summary>
        public void OpenDailyRewards()
        {
            game.Click(StreetButton);
            game.Run(0.5);
        }

        /// <summary>Opens the calendar, takes today's reward at once and closes the calendar again.</summary>
        public void ClaimToday()
        {
            game.OpenDailyRewards();
            game.Click(TodaysCard(game));
            game.Click("DailyRewardClaim");
            game.Run(0.5);
            game.Click("DailyRewardView/Paper/Close");
            game.Run(0.5);
            game.DismissAchievements();
        }
    }

    /// <summary>The path of the card that can be claimed today, or of day 1 when none can.</summary>
    public static string TodaysCard(HeadlessGame game)
    {
        var calendar = ((GameContext)((GameLoader)game.Main).GameContext!).Popups!.DailyReward!;
        return $"Day{calendar.Days.FirstOrDefault(day => day.Claimable)?.Index ?? 1}";
    }
}
