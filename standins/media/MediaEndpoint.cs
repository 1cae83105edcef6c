namespace Vorl.StandIns;

/// <summary>
/// The pictures and pages that the stand-ins' news and promoted games point to, from the stand-ins' own resources. A page
/// comes in the language that the browser asks for. Only a plain file name below the route is served, so no address
/// reaches anything else.
/// </summary>
public sealed class MediaEndpoint : IEndpoint
{
    public const string Route = "/media/";
    public const string Folder = "StandIns/Media/";

    private static readonly Dictionary<string, string> ContentTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = "image/png",
        [".gif"] = "image/gif",
        [".html"] = "text/html",
    };

    private readonly IResources resources = new EmbeddedResources([typeof(MediaEndpoint).Assembly]);

    /// <summary>The address of a file under any host that the stand-ins answer for.</summary>
    public static string AddressOf(string file) => $"https://www.zumbra.example{Route}{file}";

    public Reply Answer(Request request)
    {
        if (request.Method != HttpMethod.Get) return new Reply(405, "Use GET") { Headers = { ["Allow"] = "GET" } };

        var name = request.Path[Route.Length..];
        if (!IsPlainName(name) || !ContentTypes.TryGetValue(Path.GetExtension(name), out var type)) return new Reply(404, "Not found");

        if (type == "text/html") return PageLanguages.Read(resources, Folder, name, request) is var (page, language) ? PageLanguages.Page(page, language) : new Reply(404, "Not found");
        return resources.ReadBytes(Folder + name) is { } bytes ? new Reply(200, ContentType: type) { Bytes = bytes } : new Reply(404, "Not found");
    }

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and < 80 && name.All(character => char.IsAsciiLetterOrDigit(character) || character is '-' or '_' or '.') && !name.StartsWith('.') && !name.Contains("..");
}
