using System.Web;

namespace Vorl;

/// <summary>A message from a page to the game: a link "vorl:PATH?NAME=VALUE&amp;...", with the address of the page it stood on.</summary>
public sealed record PageMessage(string Path, IReadOnlyDictionary<string, string> Arguments, string PageAddress)
{
    /// <summary>Null for a link of another scheme, or one without a path.</summary>
    public static PageMessage? Read(string link, string pageAddress)
    {
        if (!Vorl.PageAddress.IsMessage(link)) return null;

        var body = link[Vorl.PageAddress.MessageScheme.Length..].TrimStart('/');
        var query = body.IndexOf('?');
        var path = Uri.UnescapeDataString(query < 0 ? body : body[..query]).Trim('/');
        if (path.Length == 0) return null;

        var arguments = new Dictionary<string, string>(StringComparer.Ordinal);
        var pairs = HttpUtility.ParseQueryString(query < 0 ? "" : body[(query + 1)..]);
        foreach (var name in pairs.AllKeys.OfType<string>()) arguments[name] = pairs[name] ?? "";
        return new PageMessage(path, arguments, pageAddress);
    }
}
