namespace Vorl;

/// <summary>A news link shown in the in-app web view.</summary>
public sealed class NewsWebviewContext : CrossPromoContext
{
    public NewsWebviewContext(string url) : base(null, false, true)
    {
        Url = url;
        TargetURL = url.Replace(CallToActionContext.WebviewScheme, "https://", StringComparison.Ordinal);
    }

    public string Url { get; }
}
