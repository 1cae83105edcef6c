namespace Vorl;

/// <summary>One call-to-action button of a news item.</summary>
public sealed class CallToActionContext : UpdatedContext
{
    public CallToActionContext(TuvoCta cta, string? newsId, TuvoContext tuvoContext) { }

    public void OnClick() { }

    public override void Update(float elapsed) { }
}
