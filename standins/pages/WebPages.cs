using System.Text;

namespace Vorl.StandIns;

/// <summary>
/// The game's web site and the pages that campaigns and cross-promotion link to: privacy, help, a campaign page, the
/// demo game's playable page and trailer. They are files of the stand-ins' content, under "web/".
/// </summary>
public sealed class WebPages : IEndpoint
{
    public const string Site = "https://www.zumbra.example";
    public const string CampaignPage = Site + "/pages/spring-market.html";
    public const string DemoPlayable = Site + "/pages/five-factories.html";
    public const string DemoVideo = Site + "/videos/five-factories.gif";
    public const string BrokenPage = Site + "/pages/broken.html";

    /// <summary>Answers with a redirect to the page below it, as a site does for a page that has moved.</summary>
    public const string MovedPrefix = "/pages/moved/";

    private const string Folder = "web";
    private const string OldPrivacyPage = "/privacy.html";

    /// <summary>The folders with a page for each language, and the English page each falls back on.</summary>
    private static readonly Dictionary<string, string> fallbacks = new(StringComparer.Ordinal)
    {
        ["faq/"] = "faq/english.html",
        ["privacy/"] = "privacy/english.html",
    };

    /// <summary>Stands in a help page for the details about the game that the game sends along, so its mail link carries them.</summary>
    private const string DetailsMark = "[fromApp]";

    private static readonly Dictionary<string, string> types = new(StringComparer.OrdinalIgnoreCase)
    {
        [".html"] = "text/html",
        [".gif"] = "image/gif",
        [".png"] = "image/png",
    };

    private readonly IResources files = new EmbeddedResources([typeof(WebPages).Assembly]);

    /// <summary>The routes that lead here.</summary>
    public static IEnumerable<string> Routes => [OldPrivacyPage, "/privacy/", "/faq/", "/pages/", "/videos/"];

    public Reply Answer(Request request)
    {
        if (request.Method != HttpMethod.Get) return new Reply(405, "Use GET") { Headers = { ["Allow"] = "GET" } };
        if (request.Path.StartsWith(MovedPrefix, StringComparison.Ordinal))
        {
            return new Reply(302) { Headers = { ["Location"] = "/pages/" + request.Path[MovedPrefix.Length..] } };
        }

        // The privacy page once held every language in one file; old links now land on the English page.
        if (request.Path == OldPrivacyPage) return new Reply(301) { Headers = { ["Location"] = "/" + fallbacks["privacy/"] } };

        var name = request.Path.TrimStart('/');
        if (!IsPlainName(name)) return new Reply(404, "Not found");
        var isHelp = name.StartsWith("faq/", StringComparison.Ordinal);
        if (fallbacks.FirstOrDefault(folder => name.StartsWith(folder.Key, StringComparison.Ordinal)).Value is { } fallback && Read(name) is null) name = fallback;
        if (Read(name) is not { } bytes) return new Reply(404, "Not found");

        if (isHelp) bytes = WithDetails(bytes, request.Query.GetValueOrDefault("fromApp") ?? "");
        return new Reply(200, ContentType: types[Path.GetExtension(name)]) { Bytes = bytes };
    }

    private static byte[] WithDetails(byte[] page, string details) =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(page).Replace(DetailsMark, Uri.EscapeDataString(details), StringComparison.Ordinal));

    private byte[]? Read(string name) => files.ReadBytes($"{Folder}/{name}");

    /// <summary>Lower-case names with an extension that is served, and no way out of the folder.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && !name.Contains("..", StringComparison.Ordinal) && types.ContainsKey(Path.GetExtension(name))
        && name.All(character => char.IsAsciiLetterLower(character) || char.IsAsciiDigit(character) || character is '-' or '_' or '/' or '.');
}
