using System.Text;

namespace Vorl.StandIns;

/// <summary>
/// The game's web site and the pages that campaigns and cross-promotion link to: privacy, help, a campaign page, the
/// demo game's playable page and trailer. They are files of the stand-ins' content, under "web/". The privacy page holds
/// every language, each in a section named by its code; a help page is named by its language; the other pages come in the
/// language that the browser asks for.
/// </summary>
public sealed class WebPages : IEndpoint
{
    public const string Site = "https://www.zumbra.example";
    public const string PrivacyPage = "/privacy.html";
    public const string CampaignPage = Site + "/pages/spring-market.html";
    public const string DemoPlayable = Site + "/pages/five-factories.html";
    public const string DemoVideo = Site + "/videos/five-factories.gif";
    public const string BrokenPage = Site + "/pages/broken.html";

    /// <summary>Answers with a redirect to the page below it, as a site does for a page that has moved.</summary>
    public const string MovedPrefix = "/pages/moved/";

    /// <summary>The folder of the pages that come in the browser's language, one folder of them for each language.</summary>
    public const string PagesFolder = Folder + "/pages/";

    private const string Folder = "web";
    private const string HelpFolder = "faq/";
    private const string HelpFallback = HelpFolder + "english.html";

    /// <summary>Each language once had a privacy page of its own, named as the help pages are.</summary>
    private const string OldPrivacyFolder = "/privacy/";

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
    public static IEnumerable<string> Routes => [PrivacyPage, OldPrivacyFolder, "/" + HelpFolder, "/pages/", "/videos/"];

    public Reply Answer(Request request)
    {
        if (request.Method != HttpMethod.Get) return new Reply(405, "Use GET") { Headers = { ["Allow"] = "GET" } };
        if (request.Path.StartsWith(MovedPrefix, StringComparison.Ordinal))
        {
            return new Reply(302) { Headers = { ["Location"] = "/pages/" + request.Path[MovedPrefix.Length..] } };
        }

        if (request.Path.StartsWith(OldPrivacyFolder, StringComparison.Ordinal)) return MovedPrivacyPage(request.Path[OldPrivacyFolder.Length..]);

        var name = request.Path.TrimStart('/');
        if (!IsPlainName(name)) return new Reply(404, "Not found");
        if (name.StartsWith(HelpFolder, StringComparison.Ordinal)) return HelpPage(name, request.Query.GetValueOrDefault("fromApp") ?? "");
        if (IsLocalized(name)) return LocalizedPage(name, request);
        return Read(name) is { } bytes ? File(name, bytes) : new Reply(404, "Not found");
    }

    /// <summary>The old address of a language's privacy page leads to its section of the one page.</summary>
    private static Reply MovedPrivacyPage(string name) =>
        new(301) { Headers = { ["Location"] = $"{PrivacyPage}#{LocaHelper.languageToISO(Path.GetFileNameWithoutExtension(name))}" } };

    /// <summary>A language without a help page of its own gets the English one.</summary>
    private Reply HelpPage(string name, string details)
    {
        if ((Read(name) ?? Read(name = HelpFallback)) is not { } page) return new Reply(404, "Not found");

        var text = Encoding.UTF8.GetString(page).Replace(DetailsMark, Uri.EscapeDataString(details), StringComparison.Ordinal);
        return File(name, Encoding.UTF8.GetBytes(text));
    }

    private Reply LocalizedPage(string name, Request request) =>
        PageLanguages.Read(files, PagesFolder, name["pages/".Length..], request) is var (bytes, language) ? PageLanguages.Page(bytes, language) : new Reply(404, "Not found");

    private static bool IsLocalized(string name) => name.StartsWith("pages/", StringComparison.Ordinal) && Path.GetExtension(name) == ".html";

    private static Reply File(string name, byte[] bytes) => new(200, ContentType: types[Path.GetExtension(name)]) { Bytes = bytes };

    private byte[]? Read(string name) => files.ReadBytes($"{Folder}/{name}");

    /// <summary>Lower-case names with an extension that is served, and no way out of the folder.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && !name.Contains("..", StringComparison.Ordinal) && types.ContainsKey(Path.GetExtension(name))
        && name.All(character => char.IsAsciiLetterLower(character) || char.IsAsciiDigit(character) || character is '-' or '_' or '/' or '.');
}
