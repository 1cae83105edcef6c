namespace Zumbra;

// The event button's own view model, which its view updates every frame.
public sealed partial class GameContext
{
    private readonly Property<EventEntryContext?> eventEntryProperty = new();
    public EventEntryContext? EventEntry { get => eventEntryProperty.Value; set => eventEntryProperty.Value = value; }
}
