namespace Vorl;

/// <summary>The elements of a list from one index to another, both included.</summary>
public sealed class CollectionRangeLookup : CollectionProvider
{
    private Collection<object?> range = new();

    public DataBinding FirstIndex { get; set; } = new();
    public DataBinding LastIndex { get; set; } = new();

    /// <summary>The same list for as long as its elements are the same, so that their views are not made again.</summary>
    public override object Value
    {
        get
        {
            var (first, last) = (FirstIndex.GetValue<int>(), LastIndex.GetValue<int>());
            var elements = Elements.Where((_, index) => index >= first && index <= last).ToList();
            return elements.SequenceEqual(range) ? range : range = new Collection<object?>(elements);
        }
    }

    protected override DataBinding[] Inputs => [Collection, FirstIndex, LastIndex];
}
