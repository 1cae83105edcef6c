using System.Text;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The fonts installed on the machine, each opened when it is first tried; safe on any thread.</summary>
internal static class SystemFonts
{
    private static readonly string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts"];
    private static readonly Lazy<Lazy<SKTypeface?>[]> files = new(ListFiles);

    /// <summary>Fonts that may have the character, the likeliest first.</summary>
    public static IEnumerable<SKTypeface?> CandidatesFor(Rune character)
    {
        yield return SKFontManager.Default.MatchCharacter(character.Value);

        // On Linux the drawing library is built without a font service, and knows no fonts by itself.
        foreach (var file in files.Value) yield return file.Value;
    }

    /// <summary>Sans-serif fonts come first, and the shortest name of a family is its plain style.</summary>
    private static Lazy<SKTypeface?>[] ListFiles() =>
    [
        .. folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4 }))
            .Where(path => Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc")
            .OrderByDescending(path => path.Contains("Sans"))
            .ThenBy(path => Path.GetFileName(path).Length)
            .ThenBy(path => path, StringComparer.Ordinal)
            .Select(path => new Lazy<SKTypeface?>(() => SKTypeface.FromFile(path))),
    ];
}
