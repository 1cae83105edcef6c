namespace Zumbra;

/// <summary>
/// Members of the definitions and the model that the bonuses call, for as long as those classes lack them. A class's
/// own member of the same name takes precedence over these, so this file can go once they are all there.
/// </summary>
internal static class AwaitedMembers
{
    extension(Definitions)
    {
        /// <summary>The achievements of the bonus type, in file order.</summary>
        public static List<AchievementDefinition> GetAchievementDefinitionsByType(BonusType type) =>
            [.. Definitions.ACHIEVEMENTS.Where(achievement => achievement.Type == type.Value)];

        /// <summary>The product's rank by the cards held: the one before the first rank that asks for more, else the last.</summary>
        public static int GetProductRarityLevel(string product)
        {
            var cards = VorlMain.Instance.DataManager.GetItemAmount(product);
            var ranks = Definitions.PRODUCTLEVEL_VALUES;
            for (var i = 0; i < ranks.Count; i++)
            {
                if (ranks[i].Value.TransactionAmount > cards) return Math.Max(i - 1, 0);
            }
            return ranks.Count - 1;
        }
    }

    extension(KobalGame game)
    {
        /// <summary>Opens the popup without the achievement: the popup's view model belongs to the model's own member.</summary>
        public void ShowAchievementUnlockedPopup(AchievementDefinition achievement) => game.PopupManager.OpenPopup("AchievementUnlocked");
    }
}
