/*
 * Reads the resource anew at each request for the value; a null or empty name gives null without a
 * read.
 */
namespace Vorl;

/// <summary>The text of a built-in resource.</summary>
public sealed class TextAssetLoader : ComputedProvider
{
    public DataBinding FileResource { get; set; } = new();

    public override object? Value => FileResource.GetValue<string>() is { Length: > 0 } name ? Device.Resources.ReadText(name) : null;

    protected override DataBinding[] Inputs => [FileResource];
}
