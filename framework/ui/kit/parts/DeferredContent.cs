using System.Runtime.CompilerServices;

namespace Vorl;

/// <summary>
/// Makes the children of its object the first time they are due, so that what nobody has seen yet costs nothing at the
/// start: in the first frame when it lies within a quarter of a viewport of what its scroll area shows (or in none), else
/// when it comes that near or in a frame of its own after the one in which it appeared, one view a frame. Once they are
/// made it stops asking every frame.
/// </summary>
public sealed class DeferredContent : Component
{
    /// <summary>The last frame in which a view waiting for its turn was made.</summary>
    private static readonly AppLocal<StrongBox<long>> lastSlice = new(() => new StrongBox<long>(-1));

    /// <summary>The frame in which it first showed, which pays only for what is seen.</summary>
    private long firstFrame = -1;

    public Func<ViewObject[]>? Build { get; set; }

    public bool IsBuilt => Build is null;

    protected override void OnBeforeFirstFrame()
    {
        firstFrame = Time.FrameCount;
        if (IsNearView()) BuildNow();
    }

    protected override void OnFrame()
    {
        if (IsNearView() || TakeSlice()) BuildNow();
    }

    private void BuildNow()
    {
        if (Build is not { } build) return;

        Build = null;
        foreach (var child in build()) ViewObject.AddChild(child);
        Enabled = false;
    }

    private bool IsNearView()
    {
        if (ViewObject.Parent?.GetComponentInParent<ScrollView>() is not { } scroll) return true;

        var shown = scroll.RectTransform.WorldRect;
        return RectTransform.WorldRect.Overlaps(shown.Inflate(shown.Height / 4));
    }

    private bool TakeSlice()
    {
        var frame = Time.FrameCount;
        if (frame <= firstFrame || lastSlice.Value.Value == frame) return false;

        lastSlice.Value.Value = frame;
        return true;
    }
}
