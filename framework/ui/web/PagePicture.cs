/*
 * Loads one picture and fits it to its column. OnActivated starts Fetch, which gets the bytes,
 * decodes them on a worker and ends in Show or Fail. Both change what Measure reports, so both
 * mark the layout dirty; until then Measure goes by Wanted. OnFrame steps through the frames that
 * Show stored.
 */
using System.Collections;

namespace Vorl;

/// <summary>
/// A picture of a page: fetched when it is first shown, as wide as the column or its own width, whichever is less. One that
/// cannot be had shows its description quietly, or nothing without one. An animated one plays when the view allows it.
/// </summary>
public sealed class PagePicture : Component, ILayoutElement
{
    private const float MaxHeight = 900;

    private Vector2 natural;
    private bool started;
    private IReadOnlyList<(Texture Frame, float Seconds)> frames = [];
    private int frame;
    private float frameTime;

    public string Address { get; init; } = "";
    public bool Plays { get; init; }
    public Vector2 Wanted { get; init; }

    /// <summary>Shown in place of a picture that failed.</summary>
    public ViewObject? Placeholder { get; init; }

    public bool HasFailed { get; private set; }

    int ILayoutElement.LayoutPriority => 2;

    private Image Image => GetComponent<Image>()!;

    public LayoutSize Measure(Axis axis)
    {
        var size = natural.X > 0 ? natural : Wanted;
        // Also keeps a width of 0 away from the division below.
        if (HasFailed || size.X <= 0) return axis == Axis.Horizontal ? new(Min: 0, Preferred: 0, Flexible: 1) : new(Preferred: HasFailed ? PlaceholderHeight : 0);
        if (axis == Axis.Horizontal) return new(Min: 0, Preferred: size.X);

        // While the rectangle has no width yet, the picture's own width is used. At 1200 by 600 in
        // a column of 400, the height is 600 * 400 / 1200 = 200.
        var width = Math.Min(RectTransform.Size.X > 0 ? RectTransform.Size.X : size.X, size.X);
        return new(Preferred: Math.Min(MaxHeight, size.Y * width / size.X));
    }

    private float PlaceholderHeight => Placeholder is null ? 0 : 80;

    protected override void OnActivated()
    {
        // Being activated again must not fetch the picture a second time.
        if (started) return;

        started = true;
        StartRoutine(Fetch());
    }

    protected override void OnFrame()
    {
        if (!Plays || frames.Count < 2) return;

        frameTime += Time.Delta;
        // At most one step per call: with 0.1 seconds for a frame and 0.04 between calls, the
        // third call moves on.
        if (frameTime < frames[frame].Seconds) return;

        frameTime = 0;
        frame = (frame + 1) % frames.Count;
        Image.Sprite = Sprite.Create(frames[frame].Frame);
    }

    /// <summary>
    /// The height follows from the width, so a new width needs a new measure.
    /// </summary>
    protected override void OnRectResized() => Layout.MarkDirty(ViewObject);

    private IEnumerator Fetch()
    {
        var fetch = new PageFetch(Address);
        yield return fetch.Send();

        var bytes = fetch.Bytes;
        // A failed fetch becomes a finished task without a picture, and so reaches Fail below like
        // bytes that cannot be decoded.
        var decoding = fetch.Error is null ? Device.Workers.Run(() => AnimatedPicture.Decode(bytes)) : Task.FromResult<AnimatedPicture?>(null);
        while (!decoding.IsCompleted) yield return null;

        if (decoding.IsCompletedSuccessfully && decoding.Result is { } picture) Show(picture);
        else Fail(fetch.Error ?? "The reply is not a picture.");
    }

    private void Show(AnimatedPicture picture)
    {
        frames = picture.Frames;
        natural = frames[0].Frame.Size;
        Image.Sprite = Sprite.Create(frames[0].Frame);
        Image.Enabled = true;
        Layout.MarkDirty(ViewObject);
    }

    private void Fail(string error)
    {
        Log.Info($"The picture {Address} is not shown: {error}");
        HasFailed = true;
        Placeholder?.SetActive(true);
        if (Placeholder is null) ViewObject.SetActive(false);
        Layout.MarkDirty(ViewObject);
    }
}
