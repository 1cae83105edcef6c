namespace Vorl;

/// <summary>One entry of a <see cref="ViewObjectMapping"/>.</summary>
public sealed class StringViewObjectPair : ICopiedWithOwner
{
    public string Key { get; set; } = "";
    public ViewObject? Value { get; set; }
}
