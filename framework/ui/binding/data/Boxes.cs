/*
 * Shares one object per flag and per small whole number; any other value is boxed anew or, if a
 * reference, passed through.
 */
namespace Vorl;

/// <summary>Turns values into objects without allocating for the most common ones.</summary>
public static class Boxes
{
    private const int SmallestInt = -1;
    /// <summary>
    /// Covers -1 to 256: 256 sits at index 257, the last.
    /// </summary>
    private const int IntCount = 258;

    private static readonly object yes = true;
    private static readonly object no = false;
    private static readonly object[] ints = [.. Enumerable.Range(SmallestInt, IntCount).Cast<object>()];

    public static object? Of<T>(T value) => value switch
    {
        bool flag => flag ? yes : no,
        int number and >= SmallestInt and < SmallestInt + IntCount => ints[number - SmallestInt],
        _ => value,
    };
}
