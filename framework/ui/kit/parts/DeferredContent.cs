using System.Runtime.CompilerServices;

namespace Vorl;

/// <summary>
/// Makes the children of its object the first time they are due, so that what nobody has seen yet costs nothing at the
/// start: at once when the object first shows, or, for views far down a scroll area, when they come near what it shows
/// or in a frame of their own after the one in which they appeared, one view a frame.
/// </summary>
public sealed class DeferredContent : Component
{
    /// <summary>The last frame in which a view waiting for its turn was made.</summary>
    private static readonly AppLocal<StrongBox<long>> lastSlice = new(() => new StrongBox<long>(-1));

    /// <summary>The frame in which it first showed, which pays only for what is seen.</summary>
    private long firstFrame = -1;

    public Func<ViewObject[]>? Build { get; set; }

    /// <summary>Inside a scroll area it waits until it comes within a quarter of a viewport of the shown part, or until its turn.</summary>
    public bool WhenNear { get; set; }

    public bool IsBuilt => Build is null;

    protected override void OnActivated()
    {
        if (!WhenNear) BuildNow();
    }

    protected override void OnBeforeFirstFrame()
    {
        firstFrame = Time.FrameCount;
        if (IsNearView()) BuildNow();
    }

    protected override void OnFrame()
    {
        if (IsBuilt) return;
        if (IsNearView() || TakeSlice()) BuildNow();
    }

    private void BuildNow()
    {
        if (Build is not { } build) return;

        Build = null;
        foreach (var child in build()) ViewObject.AddChild(child);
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
