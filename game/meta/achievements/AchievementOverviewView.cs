namespace Zumbra;

/// <summary>
/// The page "AchievementOverview", between the top and the bottom bar: one card for each achievement, in the panel of its
/// stage, and the platform's own achievement and leaderboard views when it is there.
/// </summary>
public sealed class AchievementOverviewView : Kit
{
    private const float RosetteSize = 128;
    private const float TopFallback = 230;
    private const float BottomFallback = 140;

    public static ViewObject Build() => Column(
            Gap(0).With(new BarClearance { Bar = BarClearance.TopBar, Fallback = TopFallback }),
            Header(),
            Scroll(List(nameof(AchievementOverviewContext.Achievements), Row)).Spacing(14),
            List(nameof(AchievementOverviewContext.AuthProviderList), ProviderRow).Padding(20, 8),
            Gap(0).With(new BarClearance { Bar = BarClearance.BottomBar, Fallback = BottomFallback }))
        .Spacing(0).Named("AchievementOverviewPage").Background(Palette.Paper).BlocksPointer().Fill()
        .With(new PopIn { StartScale = 0.94f }, new PopupSounds());

    private static ViewObject Header() => Row(
            Icon("UI-IconAchievements", 56),
            Title("AchievementOverviewTitle").OneLine().OnDark().AlignLeft().Flexible(),
            CloseButton(nameof(AchievementOverviewContext.OnCloseAchievementOverview)))
        .Named("Header").Padding(24, 0).Height(104).Background(Palette.Violet);

    /// <summary>One achievement on the card of its stage: the rosette, the name, what the next stage asks, how far it is, what it has earned and what is next.</summary>
    private static ViewObject Row() => Kit.Row(
            Rosette.Of(Bind(nameof(AchievementOverviewEntryContext.FrameImage)), Bind(nameof(AchievementOverviewEntryContext.Icon)), RosetteSize),
            Column(
                    Heading(Bind(nameof(AchievementOverviewEntryContext.AchievementName))).OneLine().AlignLeft(),
                    Quiet(Bind(nameof(AchievementOverviewEntryContext.Description))).AlignLeft(),
                    Bar(Bind(nameof(AchievementOverviewEntryContext.Progress)), Bind(nameof(AchievementOverviewEntryContext.ProgressText)))
                        .Tint(Palette.Gold).HiddenWhen(Bind(nameof(AchievementOverviewEntryContext.MaxReached))),
                    Pill(Icon("UI-IconOK", 30), Caption("AchievementMaxReached")).Gold()
                        .VisibleWhen(Bind(nameof(AchievementOverviewEntryContext.MaxReached))),
                    Effect("UI-IconOK", "AchievementEarned", nameof(AchievementOverviewEntryContext.EarnedEffect)).Named("EarnedEffect"),
                    Effect("UI-IconUpgrade", "AchievementNextStage", nameof(AchievementOverviewEntryContext.NextEffect)).Named("NextEffect"))
                .Spacing(6).AlignLeft().Flexible())
        .Spacing(14).Padding(new Edges(18, 22, 16, 26)).Named("Achievement")
        .With(new Image()).With(Bind(nameof(AchievementOverviewEntryContext.PanelImage)), data => new ImageSpriteSetter { Data = data }, SourceUse.Picture);

    /// <summary>What the stage reached gives, or what the next one will: each says which it is.</summary>
    private static ViewObject Effect(string icon, string phrase, string effect) =>
        Kit.Row(Icon(icon, 30), Label(phrase, Bind(effect)).FontSize(22).Bold().Tint(Palette.GreenInk).AlignLeft().Flexible()).Spacing(6).VisibleWhen(Bind(effect).HasText());

    /// <summary>The platform's own sign-in, with its achievements and leaderboards once signed in.</summary>
    private static ViewObject ProviderRow()
    {
        var signedIn = Bind(nameof(AuthContext.SignedIn));
        return Card(Kit.Row(
                Label(signedIn.Choose("AchievementSignedIn", "AchievementSignInHint")).AlignLeft().Flexible(),
                Button(signedIn.Choose("AchievementSignOut", "AchievementSignIn"), nameof(AuthContext.ToggleSignInOut)).Blue().Small().Named("SignIn"),
                RoundButton(SpriteOr(nameof(AchievementOverviewContext.AuthProviderAchievementContext.AchievementIcon), "UI-IconAchievements"),
                        nameof(AchievementOverviewContext.AuthProviderAchievementContext.OpenSocialAchievements), 72)
                    .Tint(Palette.Gold).Named("SocialAchievements").EnabledWhen(signedIn),
                RoundButton(SpriteOr(nameof(AchievementOverviewContext.AuthProviderAchievementContext.LeaderboardIcon), "UI-IconLeaderboard"),
                        nameof(AchievementOverviewContext.AuthProviderAchievementContext.OpenSocialLeaderboards), 72)
                    .Tint(Palette.Gold).Named("SocialLeaderboards").EnabledWhen(signedIn))
            .Spacing(12)).Named("GamesService");
    }

    /// <summary>The platform's own icon, or ours where it has none.</summary>
    private static Source SpriteOr(string path, string fallback) => Bind(path).HasText().Choose(Bind(path), fallback);
}
