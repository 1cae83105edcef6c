namespace Vorl;

/// <summary>The view model of one provider's sign-in button. A key without a provider shows as signed out.</summary>
public class AuthContext : UpdatedContext
{
    private const string LegacyKey = "Google+";

    // The button names the kind of account, never the service behind it.
    private static readonly Dictionary<string, string> ProviderNames = new()
    {
        ["Google Play Games"] = "SignInGamesService",
        ["Facebook"] = "SignInSocialAccount",
        ["Email"] = "SignInEmail",
    };

    private readonly SocialAuthProvider? provider;
    private readonly BoolProperty signedInProperty = new();
    private readonly Property<string?> usernameProperty = new();

    public AuthContext(string authMethod)
    {
        AuthMethod = authMethod;
        SignInIcon = Platform.SignInIcon(authMethod);
        provider = Platform.AuthProviders.GetValueOrDefault(authMethod);
    }

    public string AuthMethod { get; }
    public bool SignedIn { get => signedInProperty.Value; set => signedInProperty.Value = value; }
    public string? Username { get => usernameProperty.Value; set => usernameProperty.Value = value; }
    public string? SignInIcon { get; }
    public bool IsDevelopment => false;

    /// <summary>The phrase key of the button's text.</summary>
    public string Format => AuthMethod == LegacyKey ? "GoogleLegacy" : "SignInFormat";

    public bool DisplayIcon => AuthMethod != LegacyKey;

    /// <summary>The phrase key of the provider's name as the player reads it.</summary>
    public string ProviderName => ProviderNames.GetValueOrDefault(AuthMethod, "SignInPlayerNetwork");

    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;

    public override void Update(float elapsed)
    {
        SignedIn = Platform.IsSignedInWithAuthMethod(AuthMethod);
        Username = provider?.Username;
    }

    public void ToggleSignInOut()
    {
        if (SignedIn) OnSignOut();
        else OnSignIn();
    }

    public void OnSignIn() => Platform.SocialSignIn(AuthMethod);

    public void OnSignOut() => Platform.SocialSignOut(AuthMethod);
}
