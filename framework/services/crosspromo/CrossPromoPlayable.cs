namespace Vorl;

/// <summary>Shows each address it is given as a page over its own object, until the player closes the page.</summary>
public sealed class CrossPromoPlayable : SingleSetter<string>
{
    private const float FadeSeconds = 0.4f;

    [NotCopied]
    public WebPageView? WebView { get; private set; }

    protected override void OnValueChanged(string newValue)
    {
        if (string.IsNullOrEmpty(newValue)) return;

        WebView ??= WebPageView.AddTo(ViewObject);
        WebView.PlaysMedia = true;
        WebView.Load(newValue);
        WebView.Show(FadeSeconds);
        WebView.CloseRequested = () =>
        {
            WebView = null;
            return true;
        };
    }
}
