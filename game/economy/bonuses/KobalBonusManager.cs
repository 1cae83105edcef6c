/*
 * Fills the base manager with the game's bonus handlers as it is constructed: the achievement
 * handlers first, then boosts, premium multiplier and prestige. Each achievement handler receives
 * the achievements of its own type and the same callback, which plays a sound and opens the popup
 * when one is unlocked.
 */
namespace Zumbra;

/// <summary>The game's bonus manager with its nine handlers, one for each <see cref="KobalBonusType"/>, in that order.</summary>
public sealed class KobalBonusManager : BonusManager
{
    private const string UnlockSound = "Unlock";

    private readonly KobalGame game;

    public KobalBonusManager(KobalGame game)
    {
        // Must come first, because RegisterAchievementHandlers passes this field on to the
        // handlers.
        this.game = game;
        RegisterAchievementHandlers();
        Register(new BoostHandler("Money"));
        Register(new BoostHandler("EventCurrency"));
        Register(new PremiumMultiplierHandler());
        Register(new PrestigeBonusHandler(game));
        // Runs last, once each handler is registered; a handler added below this line would miss
        // this initialisation.
        InitBonusHandlers();
    }

    private void RegisterAchievementHandlers()
    {
        Register(new ResourcesAchievementHandler(game, AchievementsOf(KobalBonusType.GlobalResourcesAchievement), OnAchievementUnlocked));
        Register(new UnlockedProductsAchievementHandler(game, AchievementsOf(KobalBonusType.UnlockedProductsAchievement), OnAchievementUnlocked));
        Register(new StoresUpgradedAchievementHandler(game, AchievementsOf(KobalBonusType.StoresUpgradedAchievement), OnAchievementUnlocked));
        Register(new CustomersAchievementHandler(game, AchievementsOf(KobalBonusType.CustomersAchievement), OnAchievementUnlocked));
        Register(new ProductLevelAchievementHandler(game, AchievementsOf(KobalBonusType.ProductLevelAchievement), OnAchievementUnlocked));
    }

    private static List<AchievementDefinition> AchievementsOf(KobalBonusType type) => Definitions.GetAchievementDefinitionsByType(type);

    private void OnAchievementUnlocked(AchievementDefinition achievement)
    {
        SoundManager.PlaySound(UnlockSound);
        game.ShowAchievementUnlockedPopup(achievement);
    }
}
