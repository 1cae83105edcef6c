/*
 * Slot numbers are shared by the whole process, while each app's store keeps its own array of
 * values indexed by them.
 */
namespace Vorl.Engine;

/// <summary>One app's values of every <see cref="AppLocal{T}"/>. Reads take no lock.</summary>
internal sealed class AppLocalStore
{
    private static int slotCount;

    private readonly Lock gate = new();
    private volatile object?[] values = [];

    public static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    public object? Find(int slot)
    {
        var current = values;
        return slot < current.Length ? current[slot] : null;
    }

    public object GetOrAdd(int slot, object value)
    {
        lock (gate)
        {
            var current = values;
            // Resize copies to a longer array, so lock-free readers keep a complete one; slot 20
            // gives length 36.
            if (slot >= current.Length) Array.Resize(ref current, slot + 16);
            // If two threads race to fill a slot, the first value stays and both receive it.
            current[slot] ??= value;
            values = current;
            return current[slot]!;
        }
    }
}
