namespace Vorl;

/// <summary>
/// Shows the bound address in an in-app web view while its object is active, with the game's sounds silenced. A page's
/// request to close the view closes the popup named in <see cref="ClosePopup"/> with it.
/// </summary>
public sealed class CrossPromoWebview : SingleSetter<string>
{
    private const float FadeSeconds = 0.4f;

    private string url = "";

    /// <summary>The popup that closes with the view; empty for none.</summary>
    public string ClosePopup { get; set; } = "";

    /// <summary>Shown until the first page has loaded, when there is one.</summary>
    public ViewObject? LoadingSpinner { get; set; }

    /// <summary>Shown in place of the view when the opened page cannot be loaded, when there is one.</summary>
    public ViewObject? Offline { get; set; }

    [NotCopied]
    public WebPageView? WebView { get; private set; }

    protected override void OnValueChanged(string newValue) => url = newValue ?? "";

    protected override void OnActivated()
    {
        base.OnActivated();
        if (IsActiveAndEnabled && url.Length > 0) Open();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        VorlMain.Instance?.PlatformManager?.MuteAudioSources(false);
        WebView?.ViewObject.Destroy();
        WebView = null;
    }

    /// <summary>Closes the popup named in <see cref="ClosePopup"/>, and the view with it.</summary>
    public void CloseWebview()
    {
        if (ClosePopup.Length > 0) VorlMain.Instance?.PopupManager.ClosePopup(ClosePopup);
        OnDeactivated();
    }

    private void Open()
    {
        if (WebView is null)
        {
            WebView = WebPageView.AddTo(ViewObject);
            WebView.PlaysMedia = true;
            WebView.PageFailed += OnPageFailed;
            WebView.CloseRequested = () =>
            {
                CloseWebview();
                return true;
            };
        }

        Offline?.SetActive(false);
        WebView.ViewObject.SetActive(true);
        WebView.Load(url);
        if (LoadingSpinner is { } spinner) WaitWithSpinner(WebView, spinner);
        else WebView.Show(FadeSeconds);
        VorlMain.Instance?.PlatformManager?.MuteAudioSources(true);
    }

    /// <summary>A page that the game must be able to show without a network stands in for itself.</summary>
    private void OnPageFailed(string address, string error)
    {
        if (Offline is not { } offline || WebView is not { } view || address != view.OpenedAddress) return;

        view.ViewObject.SetActive(false);
        offline.SetActive(true);
    }

    private static void WaitWithSpinner(WebPageView view, ViewObject spinner)
    {
        spinner.SetActive(true);
        view.GetComponent<CanvasGroup>()!.Alpha = 0;
        void Finished(string _)
        {
            view.PageFinished -= Finished;
            view.Show(FadeSeconds);
            spinner.SetActive(false);
        }

        view.PageFinished += Finished;
    }
}
