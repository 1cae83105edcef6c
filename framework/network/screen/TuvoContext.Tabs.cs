using System.Globalization;

namespace Vorl;

// Which of the four tabs is shown.
public sealed partial class TuvoContext
{
    private const string SocialSignInFlag = "DisableFacebookAuthAndroid";

    /// <summary>The sign-in tab. Tapping it while it is shown counts towards offering the social-network sign-in.</summary>
    public void OpenAuth()
    {
        if (AuthDisplayed)
        {
            authOpenedCount++;
            if (UseCloudSave && (authOpenedCount > TapsForSocialSignIn || !IsSocialSignInHidden)) AuthOverview?.AddFacebookAuthProvider();
        }

        resetTabViewState();
        AuthDisplayed = true;
    }

    /// <summary>Only once an account is known, since the maker's games come with it. They speak the language chosen last.</summary>
    public void OpenGames()
    {
        if (TuvoUser is null) return;

        if (GameOverview is { } games && games.Language != LumoLocalization.Instance?.CurrentLanguage) GameOverview = new TuvoGamesContext(games.TuvoUser);
        resetTabViewState();
        GamesDisplayed = true;
    }

    public void OpenVip()
    {
        resetTabViewState();
        VipDisplayed = true;
    }

    /// <summary>What is listed now is read from now on.</summary>
    public void OpenNews()
    {
        resetTabViewState();
        NewsDisplayed = true;
        Device.Preferences.SetString(NewsReadTimeKey, PromotionManager.nowToUnixTime().ToString(CultureInfo.InvariantCulture));
        News?.OnNewsOpened();
    }

    /// <summary>A live read, so that the flag may change while the game runs.</summary>
    internal static bool IsSocialSignInHidden => Constants.Instance.GetRemoteBool(SocialSignInFlag, newUser: true, sendEvent: false);

    private void resetTabViewState()
    {
        AuthDisplayed = false;
        VipDisplayed = false;
        GamesDisplayed = false;
        NewsDisplayed = false;
    }
}
