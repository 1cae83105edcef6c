namespace Zumbra;

/// <summary>
/// Keeps the guide's panel out of the way: at the bottom of the screen, at the top while the thing to click lies in the
/// lower half, and faded out while a dialog asks for the player's attention. A hand on the panel's own button moves nothing.
/// </summary>
public sealed class TutorialPanelPlacer : Component
{
    private const float FadeSeconds = 0.2f;

    private TutorialPointer? pointer;
    private CanvasGroup? group;
    private bool? atTop;
    private bool faded;

    /// <summary>Room left free at the top for the top bar.</summary>
    public float TopMargin { get; set; }

    /// <summary>Room left free at the bottom for the bottom bar.</summary>
    public float BottomMargin { get; set; }

    protected override void OnCreated() => group = ViewObject.GetOrAdd<CanvasGroup>();

    protected override void OnFrame()
    {
        pointer ??= Scene.Current.FindAll<TutorialPointer>().FirstOrDefault();
        Fade(TutorialCover.IsDialogOpen());
        if (pointer?.Target is { } target && !target.IsWithin(ViewObject)) Place(pointer.TargetRect is { } shown && shown.Center.Y < Screen.Height / 2);
        else if (atTop is null) Place(false);
    }

    private void Fade(bool hide)
    {
        if (group is null || hide == faded) return;

        faded = hide;
        group.BlocksRaycasts = group.Interactable = !hide;
        group.FadeTo(hide ? 0 : 1, FadeSeconds);
    }

    /// <summary>It fades in at its new place rather than sliding across what the player is about to click.</summary>
    private void Place(bool top)
    {
        if (top == atTop) return;

        var first = atTop is null;
        atTop = top;
        var rect = RectTransform;
        var edge = top ? Anchor.Top : Anchor.Bottom;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (edge with { X = 0 }, edge with { X = 1 }, edge);
        rect.AnchoredPosition = new Vector2(0, top ? -TopMargin : BottomMargin);
        if (first || faded || group is null) return;

        group.Alpha = 0;
        group.FadeTo(1, FadeSeconds);
    }
}
