namespace Vorl;

/// <summary>One element of a bound list; it has no view while it waits to be created.</summary>
internal sealed class ListItem(object? context)
{
    public object? Context { get; } = context;
    public ViewObject? ViewObject { get; set; }
    public Routine? DelayedCreation { get; set; }
}
