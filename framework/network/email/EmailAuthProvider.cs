using System.Net.Mail;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorl;

/// <summary>
/// The sign-in with an e-mail account at the identity service. The typed password never leaves the device: the service
/// gets its digest in its place, and a sign-in proves the digest without sending it.
/// </summary>
public partial class EmailAuthProvider : AuthProviderComponent
{
    public const string IdKey = "EMAIL_ID";
    public const string ShortKey = "EMAIL_SHORT";
    public const string RefreshTokenKey = "EMAIL_REFRESH_TOKEN";
    public const string SignedOut = "NONE";

    /// <summary>The settings of the build that name the user pool.</summary>
    public const string ClientIdSetting = "EmailClientId";
    public const string PoolNameSetting = "EmailPoolName";
    public const string RegionSetting = "EmailRegion";

    private const int MaskedPartLimit = 14;
    private const int MaskedPartLength = 6;

    private static readonly Regex StrongPassword = new(@"^(?=.*[a-z])(?=.*[A-Z])(?=.*\d)(?=.*[^\da-zA-Z]).{8,}$", RegexOptions.CultureInvariant);

    private string? username;
    private string? currentAccessToken;
    private bool syncInProgress;

    /// <summary>What the player typed in the e-mail forms; the forms copy it in every frame.</summary>
    public string CurrentEmail { get; set; } = "";

    public string CurrentPassword { get; set; } = "";

    /// <summary>The phrase key of the outcome that the e-mail forms show next.</summary>
    public string ErrorMessage { get; set; } = "";

    public bool ErrorDisplayed { get; set; }
    public bool InfoDisplayed { get; set; }

    /// <summary>Where the service said that its last mail went: the folder that the player reads it in, or else the masked address.</summary>
    public string DeliveryDestination { get; private set; } = "";

    /// <summary>The arguments of the phrase of <see cref="ErrorMessage"/>: an info names where its mail went.</summary>
    public object?[] MessageArguments => InfoDisplayed ? [DeliveryDestination] : [];

    public override string? Username => username;
    public override bool IsSignedIn => Preferences.HasKey(IdKey) && Preferences.GetString(IdKey) != SignedOut;
    public override bool SyncInProgress => syncInProgress;

    /// <summary>Made on first use, and kept for the run.</summary>
    public IIdentityClient IdentityClient
    {
        get => field ??= Services.Find<IIdentityClient>() ?? IdentityWebClient.ForRegion(Constants.GetSetting(RegionSetting));
        set;
    }

    private static IPreferences Preferences => Device.Preferences;
    private static string ClientId => Constants.GetSetting(ClientIdSetting);
    private static string PoolName => Constants.GetSetting(PoolNameSetting);

    public static bool IsValidEmail(string? email) =>
        !string.IsNullOrEmpty(email) && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email && parsed.DisplayName.Length == 0;

    public static bool IsValidPassword(string? password) => password is { Length: >= 6 } && StrongPassword.IsMatch(password);

    /// <summary>The MD5 of the text's UTF-8 bytes.</summary>
    public static byte[] GetHash(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));

    /// <summary>The digest that the service gets in place of a password: 32 upper-case hexadecimal digits.</summary>
    public static string GetHashString(string text) => Convert.ToHexString(GetHash(text));

    /// <summary>Half of each side of the at sign, and no more than six characters of either.</summary>
    public static string Mask(string email)
    {
        var at = email.IndexOf('@');
        if (at < 0) at = email.Length;
        var after = Math.Max(email.Length - at - 1, 0);
        var head = at < MaskedPartLimit ? at / 2 : MaskedPartLength;
        var tail = after < MaskedPartLimit ? after / 2 : MaskedPartLength;
        return $"{email[..head]}...{email[^tail..]}";
    }

    public override void SignIn()
    {
        Log.Info("Email SignIn");
        TrySignInRequest(CurrentEmail, GetHashString(CurrentPassword), onFailure: () =>
        {
            Report(false);
            Log.Error("SignIn Fail!");
        }, onSignInDone);
    }

    public override void SignOut()
    {
        Log.Info("Email SignOut");
        Preferences.SetString(IdKey, SignedOut);
        Preferences.DeleteKey(ShortKey);
        Preferences.DeleteKey(RefreshTokenKey);
        (currentAccessToken, username) = (null, null);
    }

    public override void ReAddLogin()
    {
        Log.Info("EmailAuthProvider::ReAddLogin");
        if (!Preferences.HasKey(RefreshTokenKey))
        {
            Log.Info("EmailAuthProvider::ReAddLogin No refresh token found, not adding login");
            Report(false);
            return;
        }

        username = Preferences.GetString(ShortKey);
        Log.Info("EmailAuthProvider::ReAddLogin Refresh token found, refreshing credentials");
        StartRoutine(Renew(Preferences.GetString(RefreshTokenKey)));
    }

    public override AuthenticationLoginMethod? getAuthenticationLogin() =>
        Preferences.HasKey(IdKey) && !string.IsNullOrEmpty(currentAccessToken) ? new("email", Preferences.GetString(IdKey), currentAccessToken, null) : null;

    public override Dictionary<string, string> getPlayerPrefValues() =>
        new[] { IdKey, ShortKey, RefreshTokenKey }.Where(Preferences.HasKey).ToDictionary(key => key, key => Preferences.GetString(key));

    public void handleError(string errorLocaKey, bool isInfo)
    {
        Log.Error($"EmailAuthProvider Error: {errorLocaKey}");
        ErrorMessage = errorLocaKey;
        (ErrorDisplayed, InfoDisplayed) = (!isInfo, isInfo);
    }

    private void onSignInDone(string idToken, string accessToken)
    {
        Log.Info("EmailAuthProvider::onSignInDone Signed in");
        if (CurrentEmail.Length > 0)
        {
            username = Mask(CurrentEmail);
            Preferences.SetString(ShortKey, username);
            Tracking.TrackEvent("SignInMail");
        }

        AddLogin(idToken, accessToken);
    }

    private void AddLogin(string idToken, string accessToken)
    {
        Preferences.SetString(IdKey, idToken);
        currentAccessToken = accessToken;
        Report(true);
    }
}
