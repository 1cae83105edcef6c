namespace Vorl.Engine;

/// <summary>
/// A static value that lives and ends with the current <see cref="App"/>. Every singleton and mutable static
/// table is kept in one, so a second app in the same process starts clean and tests can run side by side.
/// </summary>
public sealed class AppLocal<T>(Func<T>? create = null)
{
    private readonly int slot = AppLocalStore.ReserveSlot();

    public T Value
    {
        get => Box.Value;
        set => Box.Value = value;
    }

    private Holder Box
    {
        get
        {
            var store = App.Current.Locals;
            return (Holder)(store.Find(slot) ?? store.GetOrAdd(slot, new Holder { Value = create is null ? default! : create() }));
        }
    }

    private sealed class Holder
    {
        public required T Value;
    }
}
