using System.Collections;

namespace Vorl;

/// <summary>An element of a list; empty beyond the list's ends.</summary>
internal sealed class EnumerableNode(Type elementType, int index) : NodeTypeInfo(elementType)
{
    public override object? GetValue(object obj) => obj switch
    {
        Collection list => list.Elements.ElementAtOrDefault(index),
        IList list => index >= 0 && index < list.Count ? list[index] : null,
        IEnumerable sequence => sequence.Cast<object?>().ElementAtOrDefault(index),
        _ => null,
    };
}
