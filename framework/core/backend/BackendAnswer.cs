using System.Text.RegularExpressions;

namespace Vorl;

/// <summary>How a request to the game's backend ended.</summary>
/// <param name="token">The one that the request carried, which an error page may echo.</param>
internal sealed partial class BackendAnswer(WebRequest request, string? token)
{
    private const int LongestQuote = 300;
    private const string Hidden = "[hidden]";

    public int Code => request.StatusCode;
    public string? RequestError => request.Error;
    public string Text { get; } = request.Text is ['"', .. var inner, '"'] ? inner : request.Text;
    public bool IsFailure => Code is 0 or > 200 || Text == "null" || Text.Contains("errorMessage");

    /// <summary>The start of the text, without the token and without packed data, which holds it too.</summary>
    public string LoggableText => Hide(Text);

    /// <summary>The start of a text that may quote the answer, without the token and packed data.</summary>
    public string Hide(string text)
    {
        text = PackedData.Replace(string.IsNullOrEmpty(token) ? text : text.Replace(token, Hidden), Hidden);
        return text[..Math.Min(text.Length, LongestQuote)];
    }

    [GeneratedRegex(BackendReply.PackedStart + @"[a-zA-Z0-9+/=\\]*")]
    private static partial Regex PackedData { get; }

    public BackendFailure Classify() => Code switch
    {
        409 => BackendFailure.Integrity,
        _ when Code == 403 || Text.Contains("auth error") => BackendFailure.Authentication,
        500 => BackendFailure.Server,
        0 => BackendFailure.NoAnswer,
        _ when Text.Contains("Task timed out") => BackendFailure.Timeout,
        _ when Text.Contains("CloudFront") => BackendFailure.Gateway,
        _ => BackendFailure.Unhandled(LoggableText),
    };

    public BackendFailure? ClassifySignIn() => Code switch
    {
        400 => BackendFailure.WrongInput,
        500 => BackendFailure.Server,
        _ => null,
    };

    public string Describe(BackendFailure? failure) => $"Code {Code}: {failure?.Text}";
}
