namespace Vorl;

/// <summary>
/// Shows each address it is given as a page over its own object, until the player or the page closes it. The popup
/// named in <see cref="ClosePopup"/> closes with the page, so that no empty popup stays behind.
/// </summary>
public sealed class CrossPromoPlayable : SingleSetter<string>
{
    private const float FadeSeconds = 0.4f;

    /// <summary>The popup that closes with the page; empty for none.</summary>
    public string ClosePopup { get; set; } = "";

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
            if (ClosePopup.Length > 0) VorlMain.Instance?.PopupManager.ClosePopup(ClosePopup);
            return true;
        };
    }
}
