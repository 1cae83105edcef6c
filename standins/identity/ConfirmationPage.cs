using System.Net;

namespace Vorl.StandIns;

/// <summary>The page behind a mail's confirmation link: it confirms the account once, and says what to do next.</summary>
internal sealed class ConfirmationPage(IdentityUsers users) : IEndpoint
{
    public Reply Answer(Request request)
    {
        if (request.Method != HttpMethod.Get) return new Reply(405, "Use GET") { Headers = { ["Allow"] = "GET" } };

        var user = users.Find(request.Query.GetValueOrDefault("user") ?? "");
        if (user is { Confirmed: true }) return Page(200, "Your address is confirmed", "You can sign in with it in the game.");

        var confirmed = user is not null && users.CheckCode(user.Id, IdentityUsers.ConfirmPurpose, request.Query.GetValueOrDefault("code") ?? "") == CodeCheck.Fits;
        if (!confirmed) return Page(400, "This link does not work", "It may have run out. Register again in the game to get a new one.");

        users.Update(user! with { Confirmed = true });
        return Page(200, "Your address is confirmed", "Go back to the game and sign in with your address and password.");
    }

    private static Reply Page(int status, string title, string text) => new(status, $"""
        <!DOCTYPE html>
        <html><head><meta charset="utf-8"><title>{WebUtility.HtmlEncode(title)}</title></head>
        <body><h1>{WebUtility.HtmlEncode(title)}</h1><p>{WebUtility.HtmlEncode(text)}</p></body></html>

        """, "text/html");
}
