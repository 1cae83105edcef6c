/*
 * Shuffles a list in place from its end; a drawn index may equal last, so items can stay put.
 */
namespace Vorl;

/// <summary>What lists lack.</summary>
public static class LinqExtension
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Device.Random.Next(last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }
}
