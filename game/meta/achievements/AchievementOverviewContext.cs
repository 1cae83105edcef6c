/*
 * Fills two lists once, in the constructor, and hands them to the page through bindable
 * properties. The achievement rows are worked out from the definitions the bonus manager returns
 * at that moment and stay as they are until a new context is built. The provider row is live:
 * Update passes the frame time on to it. Its buttons go to the platform manager with the row's own
 * sign-in method, while closing goes through the popup manager.
 */
namespace Zumbra;

/// <summary>The "AchievementOverview" popup: every achievement with its stage, and the platform's own achievement views.</summary>
public sealed class AchievementOverviewContext : UpdatedContext
{
    private readonly Property<Collection<AchievementOverviewEntryContext>> achievementsProperty = new(new Collection<AchievementOverviewEntryContext>());
    public Collection<AchievementOverviewEntryContext> Achievements { get => achievementsProperty.Value; set => achievementsProperty.Value = value; }

    /// <summary>
    /// Holds one row or none after construction; when it is empty, the page draws no provider card.
    /// </summary>
    private readonly Property<Collection<AuthProviderAchievementContext>> authProviderListProperty = new(new Collection<AuthProviderAchievementContext>());
    public Collection<AuthProviderAchievementContext> AuthProviderList { get => authProviderListProperty.Value; set => authProviderListProperty.Value = value; }

    private readonly GameContext gameContext;

    /// <summary>The rows are made once, from the stages reached at the opening.</summary>
    public AchievementOverviewContext(GameContext gameContext)
    {
        this.gameContext = gameContext;
        foreach (var achievement in gameContext.Model.BonusManager.GetAchievementsForOverview()) Achievements.Add(new AchievementOverviewEntryContext(achievement));

        var platform = VorlMain.Instance.PlatformManager;
        var key = platform.PlatformSpecificAuthMethod;
        // The row needs both a named sign-in method and a provider registered under that name. The
        // empty test runs first, so ContainsKey is not reached with a null key.
        if (!string.IsNullOrEmpty(key) && platform.AuthProviders.ContainsKey(key)) AuthProviderList.Add(new AuthProviderAchievementContext(key));
    }

    public override void Update(float elapsed)
    {
        // The achievement rows are left out because their Update does nothing.
        for (var i = 0; i < AuthProviderList.Count; i++) AuthProviderList[i].Update(elapsed);
    }

    public void OnCloseAchievementOverview() => gameContext.PopupManager.ClosePopup(GamePopups.AchievementOverview);

    /// <summary>The row of the platform's own sign-in provider, with its achievement and leaderboard buttons.</summary>
    public sealed class AuthProviderAchievementContext : AuthContext
    {
        /// <summary>
        /// When this holds no text, the page shows its own picture on the button instead.
        /// </summary>
        private readonly Property<string?> achievementIconProperty = new();
        public string? AchievementIcon { get => achievementIconProperty.Value; set => achievementIconProperty.Value = value; }

        private readonly Property<string?> leaderboardIconProperty = new();
        public string? LeaderboardIcon { get => leaderboardIconProperty.Value; set => leaderboardIconProperty.Value = value; }

        public AuthProviderAchievementContext(string authMethod) : base(authMethod)
        {
            AchievementIcon = Platform.AchievementIcon(authMethod);
            LeaderboardIcon = Platform.LeaderboardIcon(authMethod);
        }

        private static PlatformManager Platform => VorlMain.Instance.PlatformManager;

        public void OpenSocialAchievements() => Platform.OnAchievements(AuthMethod);

        public void OpenSocialLeaderboards() => Platform.OnLeaderboards(AuthMethod);
    }
}
