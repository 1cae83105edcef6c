namespace Vorl;

/// <summary>One social-link button of the options screen. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class SocialLinkContext : UpdatedContext
{
    public SocialLinkContext(SocialLink model) => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void OnClick() => throw new NotImplementedException();
}
