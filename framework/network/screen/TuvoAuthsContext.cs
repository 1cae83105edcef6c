namespace Vorl;

/// <summary>The sign-in tab of the network screen: the sign-ins that the screen offers besides the e-mail account.</summary>
public sealed class TuvoAuthsContext : UpdatedContext
{
    public const string SocialAuthMethod = "Facebook";

    private readonly Property<Collection<AuthContext>> authProvidersProperty = new(new Collection<AuthContext>());
    private readonly BoolProperty isAndroidProperty = new();

    public TuvoAuthsContext(TuvoContext parentContext)
    {
        ParentContext = parentContext;
        IsAndroid = true;
        if (Constants.Instance.GetBool(Constants.Type.UseCloudSave)) initAuthProviders();
    }

    public Collection<AuthContext> AuthProviders { get => authProvidersProperty.Value; set => authProvidersProperty.Value = value; }
    public bool IsAndroid { get => isAndroidProperty.Value; set => isAndroidProperty.Value = value; }

    public TuvoContext ParentContext { get; }

    /// <summary>Once offered, the entry stays.</summary>
    public void AddFacebookAuthProvider()
    {
        foreach (var provider in AuthProviders)
        {
            if (provider.AuthMethod == SocialAuthMethod) return;
        }

        AuthProviders.Add(new AuthContext(SocialAuthMethod));
    }

    /// <summary>The screen's view updates each entry itself.</summary>
    public override void Update(float elapsed) { }

    private void initAuthProviders()
    {
        if (!TuvoContext.IsSocialSignInHidden) AddFacebookAuthProvider();
    }
}
