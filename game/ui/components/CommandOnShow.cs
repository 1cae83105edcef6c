namespace Zumbra;

/// <summary>Calls its view model's method each time its view is shown, such as a layer that marks what it shows as seen.</summary>
public sealed class CommandOnShow : Command
{
    private bool due;

    protected override void OnActivated() => due = true;

    // The method is bound by the first frame, which may come after the first showing.
    protected override void OnFrame()
    {
        if (!due) return;

        due = false;
        InvokeCommand();
    }
}
