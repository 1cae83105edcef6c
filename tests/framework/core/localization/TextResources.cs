/*
 * Serves a test's named texts as app resources and starts a headless app on them, with the
 * engine's own content behind them for byte reads.
 */
using System.Text;

namespace Zumbra.Tests;

/// <summary>Text resources given by a test, in place of the app's content.</summary>
internal sealed class TextResources(params (string Name, string Text)[] files) : IResources
{
    private readonly EmbeddedResources engineContent = new([]);

    public byte[]? ReadBytes(string name) => ReadText(name) is { } text ? Encoding.UTF8.GetBytes(text) : engineContent.ReadBytes(name);

    /// <summary>
    /// A name matches with or without its extension, so "Loca/EN_Shop" finds "Loca/EN_Shop.txt"; no
    /// match gives null.
    /// </summary>
    public string? ReadText(string name) => files.FirstOrDefault(file => file.Name == name || Path.ChangeExtension(file.Name, null) == name).Text;

    public IReadOnlyList<string> List(string folder) => [.. files.Select(file => file.Name).Where(name => name.StartsWith(folder, StringComparison.Ordinal))];

    public HeadlessApp Start(Action<Scene>? buildScene = null) => HeadlessApp.Start(buildScene, new HeadlessDevice { Resources = this });
}
