namespace Vorl;

/// <summary>Sends a scroll bar back to the top whenever its view is shown.</summary>
public sealed class ScrollBarResetter : Component
{
    public ScrollBar? ScrollBar { get; set; }

    protected override void OnActivated()
    {
        ScrollBar?.Value = 1;
        Log.Warning("Reset");
    }
}
