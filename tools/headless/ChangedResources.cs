/*
 * Passes resource reads through to the shipped ones, except that texts may be replaced by the
 * setup's. Its constants are then written over "Consts", whether that text was shipped or
 * replaced.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zumbra.Tools;

/// <summary>The shipped resources with a setup's changes.</summary>
internal sealed class ChangedResources(IResources shipped, GameSetup setup) : IResources
{
    public byte[]? ReadBytes(string name) => shipped.ReadBytes(name);

    public string? ReadText(string name)
    {
        var text = setup.Resources.GetValueOrDefault(name) ?? shipped.ReadText(name);
        return name == "Consts" && text is not null ? WithChangedConsts(text) : text;
    }

    public IReadOnlyList<string> List(string folder) => shipped.List(folder);

    private string WithChangedConsts(string text)
    {
        var consts = JsonNode.Parse(text)!;
        // Replaces a whole top-level value, or adds the key if it is absent.
        foreach (var (key, value) in setup.Consts) consts[key] = JsonSerializer.SerializeToNode(value);
        return consts.ToJsonString();
    }
}
