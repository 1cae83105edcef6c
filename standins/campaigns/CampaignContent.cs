/*
 * Answers GET requests for campaign pictures and pages from the resources embedded in this
 * assembly. Answer tries the path as a picture, then as a page, and NameAfter lets a name through
 * only if it fits NamePattern. Pictures are drawn from SVG by Draw and kept in a dictionary, while
 * a page is read for each request because its language depends on that request.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Vorl.StandIns;

/// <summary>
/// The pictures and pages that the calendar's popup campaigns name: "/campaigns/art/NAME.png", drawn from the stand-ins'
/// own art, and "/campaigns/pages/NAME.html" in the language that the browser asks for. A background comes in several
/// looks, "background-LOOK".
/// </summary>
public sealed partial class CampaignContent : IEndpoint
{
    public const string ArtPath = "/campaigns/art/";
    public const string PagesPath = "/campaigns/pages/";

    public const string Folder = "campaigns/";

    // The violet of the art, swapped for each look.
    private static readonly Dictionary<string, string[]> looks = new()
    {
        ["violet"] = [],
        ["blue"] = ["#7473CD=#2D9CDB", "#8A89DB=#4DAFE4", "#9998E2=#6CBEEA", "#5D5CB8=#1F7FB8"],
        ["green"] = ["#7473CD=#3CB54A", "#8A89DB=#58C465", "#9998E2=#75D080", "#5D5CB8=#2E9A43"],
        ["gold"] = ["#7473CD=#E09A00", "#8A89DB=#F0AE1A", "#9998E2=#FFC531", "#5D5CB8=#B57B00", "#FFC531=#FFFFFF"],
    };

    private readonly EmbeddedResources content = new([typeof(CampaignContent).Assembly]);
    /// <summary>
    /// A null result is kept too, so a name without art or look is not searched for again.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]?> pictures = new();

    /// <summary>
    /// The name becomes part of a resource name, so dots and slashes are kept out; \z, unlike $,
    /// also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"^[a-z]+(?:-[a-z]+)?\z")]
    private static partial Regex NamePattern { get; }

    public Reply Answer(Request request)
    {
        if (request.Method != HttpMethod.Get) return new Reply(405, "Method not allowed");
        if (NameAfter(request.Path, ArtPath, ".png") is { } picture && Picture(picture) is { } png) return new Reply(200, ContentType: "image/png") { Bytes = png };
        // The pattern on the right fails when Read returns null, and the request then falls
        // through to the 404.
        if (NameAfter(request.Path, PagesPath, ".html") is { } page && PageLanguages.Read(content, Folder, page + ".html", request) is var (html, language))
        {
            return PageLanguages.Page(html, language);
        }

        return new Reply(404, "Not found");
    }

    private static string? NameAfter(string path, string folder, string extension)
    {
        // The folder ends in "/" and the extension starts with ".", so the two cannot overlap and
        // the range below is never negative.
        if (!path.StartsWith(folder, StringComparison.Ordinal) || !path.EndsWith(extension, StringComparison.Ordinal)) return null;

        var name = path[folder.Length..^extension.Length];
        return NamePattern.IsMatch(name) ? name : null;
    }

    private byte[]? Picture(string name) => pictures.GetOrAdd(name, Draw);

    private byte[]? Draw(string name)
    {
        // "background-blue" draws background.svg with the blue swaps, while "background" alone
        // takes violet, which swaps nothing. What follows a hyphen must be a known look, or the
        // picture is null.
        var (art, look) = name.Split('-') is [var first, var second] ? (first, second) : (name, "violet");
        if (!looks.TryGetValue(look, out var changes) || content.ReadBytes(Folder + art + ".svg") is not { } svg) return null;

        return SvgRaster.ToPng(svg, changes);
    }
}
