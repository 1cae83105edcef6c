namespace Vorl;

/// <summary>One call-to-action button of a news item: its link leaves the app, or opens in the in-app web view.</summary>
public sealed class CallToActionContext : UpdatedContext
{
    public const string WebviewScheme = "webview://";

    private readonly string? newsId;
    private readonly TuvoContext tuvoContext;

    private readonly Property<string> textProperty = new("");
    public string Text { get => textProperty.Value; set => textProperty.Value = value; }

    private readonly Property<string> urlProperty = new("");
    public string Url { get => urlProperty.Value; set => urlProperty.Value = value; }

    public CallToActionContext(TuvoCta cta, string? newsId, TuvoContext tuvoContext)
    {
        this.newsId = newsId;
        this.tuvoContext = tuvoContext;
        Text = cta.text ?? "";
        Url = FillPlaceholders(cta.link ?? "");
    }

    /// <summary>"[OW_ID]" becomes the offerwall id and "[USER_ID]" the game user id; a missing value removes its placeholder.</summary>
    public static string FillPlaceholders(string link) => link
        .Replace("[OW_ID]", Constants.Instance.GetRemoteString("RevUOfferwallId", newUser: true, sendEvent: false) ?? "", StringComparison.Ordinal)
        .Replace("[USER_ID]", VorlMain.Instance?.PlatformManager?.UserId ?? "", StringComparison.Ordinal);

    public void OnClick()
    {
        if (!string.IsNullOrEmpty(newsId) && VorlMain.Instance?.TuvoManager is { } network) network.TrackEngagementEvent(EngagementTrackingTypes.news_clicked, [newsId]);

        if (!Url.StartsWith(WebviewScheme, StringComparison.Ordinal))
        {
            Log.Info($"Open URL {Url}");
            Device.System.OpenAddress(Url);
            return;
        }

        VorlMain.Instance?.PopupManager.OpenPopup(CrossPromoContext.Popup, new NewsWebviewContext(Url));
    }

    public override void Update(float elapsed) { }

    /// <summary>The network screen whose news this button belongs to.</summary>
    internal TuvoContext Screen => tuvoContext;
}
