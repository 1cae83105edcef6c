namespace Vorl;

/// <summary>The element of a list at an index.</summary>
public sealed class CollectionLookup : CollectionProvider
{
    public DataBinding Index { get; set; } = new();

    /// <summary>The value while the list has no element there.</summary>
    public string? DefaultValue { get; set; }

    public override object? Value => Elements.ElementAtOrDefault(Index.GetValue<int>()) ?? DefaultValue;

    protected override DataBinding[] Inputs => [Collection, Index];
}
