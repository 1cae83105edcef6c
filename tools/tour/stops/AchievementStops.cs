namespace Zumbra.Tools;

/// <summary>The awards page some way into the game, and the popup of a stage reached, of an income bonus and of a reward.</summary>
internal sealed class AchievementStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Achievements-Overview", game =>
        {
            ReachStages(game);
            var root = Root(game);
            root.PopupManager.OpenPopup(GamePopups.AchievementOverview, new AchievementOverviewContext(root));
        }) { SettleSeconds = 1.5 },
        new("Achievements-Unlocked", game => Unlock(game, "AchievementMoneyTitle", stage: 1)) { SettleSeconds = 1.5 },
        new("Achievements-UnlockedReward", game => Unlock(game, "AchievementCustomersTitle", stage: 2)) { SettleSeconds = 1.5 },
    ];

    private static GameContext Root(HeadlessGame game) => (GameContext)((GameLoader)game.Main).GameContext!;

    /// <summary>The money held and the customers won of a player some days in: achievements at every stage, and some at none.</summary>
    private static void ReachStages(HeadlessGame game)
    {
        game.ContinueOnStreet(stores: 4, customers: 1_800, money: 2.5e12, storeLevel: 12);
        var model = ((GameLoader)game.Main).Game as KobalGame;
        var save = model!.SaveData;
        save.Streets[0].CustomersMax = 1800;
        model.UpdateMaxResource("Money");
        model.BonusManager.UpdateBonus(KobalBonusType.CustomersAchievement, "");
        game.Step(2);
        game.Main.PopupManager.CloseAllPopups();
    }

    private static void Unlock(HeadlessGame game, string title, int stage)
    {
        game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        var shipped = Definitions.ACHIEVEMENTS.First(record => record.AchievementTitle == title);
        shipped.CurrentStage = stage;
        ((KobalGame)((GameLoader)game.Main).Game).ShowAchievementUnlockedPopup(shipped);
    }
}
