namespace Vorl;

/// <summary>A news link shown in the in-app web view.</summary>
public sealed class NewsWebviewContext(string url) : CrossPromoContext(null, false, true)
{
    public string Url { get; } = url;
}
