namespace Vorl;

/// <summary>
/// What an address in a page leads to, resolved against the page it stands on. A "local:" address names a file of the
/// game's resources and can never leave them: one that climbs above their root, or looks like a path of the disk, is refused.
/// </summary>
public static class PageAddress
{
    public const string LocalScheme = "local:";

    /// <summary>Links of this scheme are messages from the page to the game, not addresses.</summary>
    public const string MessageScheme = "vorl:";

    /// <summary>The absolute address, or null for one that cannot be resolved or is refused.</summary>
    public static string? Resolve(string? pageAddress, string? href)
    {
        var link = href?.Trim() ?? "";
        if (link.Length == 0 || link == "#") return null;
        if (link.StartsWith('#')) return PlaceOnPage(pageAddress, link);
        if (HasScheme(link, LocalScheme)) return LocalAddress(link[LocalScheme.Length..]);
        if (HasScheme(link, MessageScheme) || HasScheme(link, "mailto:") || HasScheme(link, "market:")) return link;
        if (pageAddress is not null && HasScheme(pageAddress, LocalScheme) && !IsAbsolute(link)) return LocalAddress(FolderOf(pageAddress[LocalScheme.Length..]) + link);
        if (Uri.TryCreate(link, UriKind.Absolute, out var absolute) && IsAbsolute(link)) return IsWeb(absolute) ? absolute.AbsoluteUri : null;
        if (pageAddress is null || !Uri.TryCreate(pageAddress, UriKind.Absolute, out var page) || !IsWeb(page)) return null;
        return Uri.TryCreate(page, link, out var resolved) && IsWeb(resolved) ? resolved.AbsoluteUri : null;
    }

    /// <summary>The resource name of a "local:" address, or null for any other or a refused one.</summary>
    public static string? ResourceName(string address) =>
        HasScheme(address, LocalScheme) && LocalAddress(address[LocalScheme.Length..]) is { } local ? StripQuery(local[LocalScheme.Length..]) : null;

    public static bool IsLocal(string address) => HasScheme(address, LocalScheme);

    public static bool IsMessage(string address) => HasScheme(address, MessageScheme);

    public static bool IsWeb(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsWeb(uri);

    /// <summary>A page on another site is opened outside; one of the same site, or of the resources, stays in the view.</summary>
    public static bool StaysInView(string pageAddress, string target)
    {
        if (IsLocal(target)) return IsLocal(pageAddress);
        return Uri.TryCreate(pageAddress, UriKind.Absolute, out var page) && Uri.TryCreate(target, UriKind.Absolute, out var to)
            && IsWeb(page) && IsWeb(to) && string.Equals(page.Host, to.Host, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The address without the part after "#", which names a place in the page and not a page.</summary>
    public static string PageOf(string address) => address.IndexOf('#') is var hash and >= 0 ? address[..hash] : address;

    /// <summary>The place in the page that the address names after its "#", unescaped; null when it names none.</summary>
    public static string? PlaceOf(string address) =>
        address.IndexOf('#') is var hash and >= 0 && hash < address.Length - 1 ? Uri.UnescapeDataString(address[(hash + 1)..]) : null;

    /// <summary>Both lead to the same page, whatever place in it they name.</summary>
    public static bool IsSamePage(string address, string other) => PageOf(address) == PageOf(other);

    /// <summary>A link of the form "#place" stays on its page; it names a place there, not another page.</summary>
    private static string? PlaceOnPage(string? pageAddress, string link)
    {
        if (pageAddress is null) return null;
        if (IsLocal(pageAddress)) return LocalAddress(PageOf(pageAddress)[LocalScheme.Length..] + link);
        return Uri.TryCreate(PageOf(pageAddress) + link, UriKind.Absolute, out var place) && IsWeb(place) ? place.AbsoluteUri : null;
    }

    private static bool HasScheme(string text, string scheme) => text.StartsWith(scheme, StringComparison.OrdinalIgnoreCase);

    private static bool IsAbsolute(string link) => link.IndexOf(':') is var colon and > 1 && link[..colon].All(char.IsAsciiLetterOrDigit);

    private static bool IsWeb(Uri uri) => uri.Scheme is "http" or "https";

    private static string FolderOf(string path) => StripQuery(path).LastIndexOf('/') is var slash and >= 0 ? path[..(slash + 1)] : "";

    private static string StripQuery(string path) => path.IndexOfAny(['?', '#']) is var end and >= 0 ? path[..end] : path;

    /// <summary>Folds "." and ".." into the path and refuses what would leave the root or is not a plain relative name.</summary>
    private static string? LocalAddress(string path)
    {
        var (name, rest) = (StripQuery(path), path[StripQuery(path).Length..]);
        name = Uri.UnescapeDataString(name);
        if (name.Length == 0 || name.StartsWith('/') || name.Contains('\\') || name.Contains(':') || name.Contains('\0')) return null;

        var parts = new List<string>();
        foreach (var part in name.Split('/'))
        {
            if (part is "" or ".") continue;
            if (part != "..") parts.Add(part);
            else if (parts.Count == 0) return null;
            else parts.RemoveAt(parts.Count - 1);
        }

        return parts.Count == 0 ? null : LocalScheme + string.Join('/', parts) + rest;
    }
}
