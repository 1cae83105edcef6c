namespace Vorl;

/// <summary>One social-link button, of the options screen or the network screen: its icon, its call to action, and where it leads.</summary>
public sealed class SocialLinkContext : UpdatedContext
{
    private readonly Property<string> iconProperty = new("");
    public string Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly Property<string> urlProperty = new("");
    public string Url { get => urlProperty.Value; set => urlProperty.Value = value; }

    private readonly Property<string> ctaProperty = new("");
    public string Cta { get => ctaProperty.Value; set => ctaProperty.Value = value; }

    private readonly Property<string> methodProperty = new("");
    public string Method { get => methodProperty.Value; set => methodProperty.Value = value; }

    public SocialLinkContext(SocialLink model)
    {
        Icon = model.Icon ?? "";
        Url = model.Url ?? "";
        Cta = model.Cta ?? "";
        Method = model.Method ?? "";
    }

    public override void Update(float elapsed) { }

    /// <summary>The address opens outside the game, in the player's own program for it.</summary>
    public void OnClick()
    {
        if (string.IsNullOrEmpty(Url) || Device.System.OpenAddress(Url)) return;

        Log.Warning($"The social link {Method} could not be opened");
        Kit.ShowToast(Kit.Phrase("SocialLinkFailed", Kit.Literal(Url)));
    }
}
