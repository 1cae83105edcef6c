namespace Zumbra;

/// <summary>The "AchievementOverview" popup: every achievement with its stage, and the platform's own achievement views.</summary>
public sealed class AchievementOverviewContext : UpdatedContext
{
    private readonly Property<Collection<AchievementOverviewEntryContext>> achievementsProperty = new(new Collection<AchievementOverviewEntryContext>());
    public Collection<AchievementOverviewEntryContext> Achievements { get => achievementsProperty.Value; set => achievementsProperty.Value = value; }

    private readonly Property<Collection<AuthProviderAchievementContext>> authProviderListProperty = new(new Collection<AuthProviderAchievementContext>());
    public Collection<AuthProviderAchievementContext> AuthProviderList { get => authProviderListProperty.Value; set => authProviderListProperty.Value = value; }

    private readonly GameContext gameContext;

    public AchievementOverviewContext(GameContext gameContext)
    {
        this.gameContext = gameContext;
        throw new NotImplementedException();
    }

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void OnCloseAchievementOverview() => throw new NotImplementedException();

    /// <summary>The row of the platform's own sign-in provider, with its achievement and leaderboard buttons.</summary>
    public sealed class AuthProviderAchievementContext : AuthContext
    {
        private readonly Property<string?> achievementIconProperty = new();
        public string? AchievementIcon { get => achievementIconProperty.Value; set => achievementIconProperty.Value = value; }

        private readonly Property<string?> leaderboardIconProperty = new();
        public string? LeaderboardIcon { get => leaderboardIconProperty.Value; set => leaderboardIconProperty.Value = value; }

        public AuthProviderAchievementContext(string authMethod) : base(authMethod) => throw new NotImplementedException();

        public void OpenSocialAchievements() => throw new NotImplementedException();

        public void OpenSocialLeaderboards() => throw new NotImplementedException();
    }
}
