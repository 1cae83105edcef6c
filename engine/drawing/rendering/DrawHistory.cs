namespace Vorl.Engine;

/// <summary>What the renderer remembers of a graphic from one frame to the next.</summary>
internal sealed class DrawHistory
{
    private (Vector4 Turn, Vector2 Size) pose;
    private long changedInFrame = long.MinValue;
    private bool isAnimating;
    private bool hasFailed;

    /// <summary>Where it stood in the display list when it was last in one.</summary>
    public int Slot { get; set; }

    /// <summary>Whether it has been in a display list before.</summary>
    public bool WasListed { get; set; }

    /// <summary>Whether its size, scale or rotation changed in this frame and in the one before; a single jump is no animation.</summary>
    public bool TrackAnimation(in Matrix3x2 toPixels, Vector2 size, long frame)
    {
        var now = (new Vector4(toPixels.M11, toPixels.M12, toPixels.M21, toPixels.M22), size);
        if (now != pose) (pose, isAnimating, changedInFrame) = (now, changedInFrame == frame - 1, frame);
        return isAnimating && changedInFrame == frame;
    }

    /// <summary>Only the first failure is logged; it would come again with every frame.</summary>
    public void ReportFailure(Exception error, Graphic graphic)
    {
        if (!hasFailed) Log.Exception(error, graphic);
        hasFailed = true;
    }
}
