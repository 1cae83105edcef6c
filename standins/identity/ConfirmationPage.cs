using System.Net;

namespace Vorl.StandIns;

/// <summary>
/// The page behind a mail's confirmation link: it confirms the account once, and says what to do next in the account's language.
/// The link's code is too long to guess, so wrong ones cost it nothing: whoever learns an account's id cannot void its link.
/// </summary>
internal sealed class ConfirmationPage(IdentityUsers users, StandInPhrases phrases) : IEndpoint
{
    public Reply Answer(Request request)
    {
        if (request.Method != HttpMethod.Get) return new Reply(405, "Use GET") { Headers = { ["Allow"] = "GET" } };

        var user = users.Find(request.Query.GetValueOrDefault("user") ?? "");
        var language = user is null ? null : users.LanguageOf(user.Id);
        if (user is { Confirmed: true }) return Page(200, language, "IdentityConfirmedTitle", "IdentityConfirmedAgain");

        var confirmed = user is not null && users.CheckCode(user.Id, IdentityUsers.ConfirmPurpose, request.Query.GetValueOrDefault("code") ?? "", spendTries: false) == CodeCheck.Fits;
        if (!confirmed) return Page(400, language, "IdentityLinkFailedTitle", "IdentityLinkFailedText");

        users.Update(user! with { Confirmed = true });
        return Page(200, language, "IdentityConfirmedTitle", "IdentityConfirmedNow");
    }

    private Reply Page(int status, string? language, string title, string text)
    {
        var (heading, body) = (WebUtility.HtmlEncode(phrases.Text(language, title)), WebUtility.HtmlEncode(phrases.Text(language, text)));
        return new(status, $"""
            <!DOCTYPE html>
            <html lang="{LocaHelper.LanguageTag(language)}"><head><meta charset="utf-8"><title>{heading}</title></head>
            <body><h1>{heading}</h1><p>{body}</p></body></html>

            """, "text/html");
    }
}
