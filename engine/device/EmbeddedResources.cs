/*
 * Indexes the assemblies' embedded content once, in the constructor, by name without the prefix,
 * and opens streams from that index. Texts and folder listings are cached on first use, which
 * suits content that cannot change while the process runs. Bytes are read anew for each call, so
 * every caller gets its own array.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorl.Engine;

/// <summary>The content folders built into some assemblies and the engine's own; of two files with one name the earlier wins.</summary>
public sealed class EmbeddedResources : IResources
{
    private const string Prefix = "content/";

    private readonly Dictionary<string, Assembly> owners = [];
    private readonly ConcurrentDictionary<string, string?> texts = new();
    private readonly ConcurrentDictionary<string, IReadOnlyList<string>> listings = new();

    public EmbeddedResources(IEnumerable<Assembly> assemblies)
    {
        // The engine's assembly comes last and TryAdd keeps the first owner, so an app's file
        // replaces the engine's of the same name.
        foreach (var assembly in assemblies.Append(typeof(EmbeddedResources).Assembly))
        {
            foreach (var name in assembly.GetManifestResourceNames())
            {
                if (name.StartsWith(Prefix, StringComparison.Ordinal)) owners.TryAdd(name[Prefix.Length..], assembly);
            }
        }
    }

    public byte[]? ReadBytes(string name)
    {
        using var stream = Open(name);
        if (stream is null) return null;

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// A missing text is cached as null too, so asking again does not search again.
    /// </summary>
    public string? ReadText(string name) => texts.GetOrAdd(name, static (name, self) => self.LoadText(name), this);

    public IReadOnlyList<string> List(string folder) => listings.GetOrAdd(folder, static (folder, self) => self.FindNames(folder), this);

    private Stream? Open(string name) => owners.GetValueOrDefault(name)?.GetManifestResourceStream(Prefix + name);

    private string? LoadText(string name)
    {
        // The exact name wins, then ".json", then ".txt".
        if ((Open(name) ?? Open(name + ".json") ?? Open(name + ".txt")) is not { } stream) return null;

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private IReadOnlyList<string> FindNames(string folder)
    {
        // The slash keeps "art" from matching "artist/a.png"; an empty folder name lists
        // everything.
        var start = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return [.. owners.Keys.Where(name => name.StartsWith(start, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }
}
