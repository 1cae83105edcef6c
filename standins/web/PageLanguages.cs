using System.Globalization;

namespace Vorl.StandIns;

/// <summary>
/// Serves a page in the language that a request asks for in its "Accept-Language" header, as a site does for a browser.
/// Each language's pages stand in a folder named by the language's code, such as "de/"; English answers for any other.
/// </summary>
internal static class PageLanguages
{
    public const string English = "en";

    /// <summary>The languages asked for, most wanted first, by their code alone: "pt-BR" asks for "pt". English comes last.</summary>
    public static IEnumerable<string> AskedFor(Request request)
    {
        var asked = from entry in (request.Headers.GetValueOrDefault("Accept-Language") ?? "").Split(',')
                    let parts = entry.Split(';', StringSplitOptions.TrimEntries)
                    let code = parts[0].Split('-')[0].ToLowerInvariant()
                    let weight = WeightOf(parts.Skip(1))
                    where code.Length is > 0 and <= 8 && code.All(char.IsAsciiLetterLower) && weight > 0
                    orderby weight descending
                    select code;
        return asked.Append(English).Distinct();
    }

    /// <summary>The page in the first language asked for that has it, with that language; null when not even English has it.</summary>
    public static (byte[] Bytes, string Language)? Read(IResources files, string folder, string name, Request request) =>
        AskedFor(request).Select(code => (Bytes: files.ReadBytes($"{folder}{code}/{name}"), Language: code))
            .FirstOrDefault(page => page.Bytes is not null) is ({ } bytes, var language) ? (bytes, language) : null;

    /// <summary>An HTML page, marked with its language and with the header that it depends on, so that a cache keeps each.</summary>
    public static Reply Page(byte[] bytes, string language) =>
        new(200, ContentType: "text/html") { Bytes = bytes, Headers = { ["Content-Language"] = language, ["Vary"] = "Accept-Language" } };

    private static double WeightOf(IEnumerable<string> parameters)
    {
        var weight = parameters.FirstOrDefault(parameter => parameter.StartsWith("q=", StringComparison.OrdinalIgnoreCase));
        return weight is null ? 1 : double.TryParse(weight[2..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
