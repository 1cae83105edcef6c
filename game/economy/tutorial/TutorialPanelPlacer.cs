namespace Zumbra;

/// <summary>
/// Keeps the guide's panel out of the way: at the bottom of the screen, over the bottom bar; at the top, under the top bar
/// and the buttons that hang under it, while the thing to click lies in the lower half, or while nothing is to be clicked
/// and a store is open, whose counter up there holds nothing to use; and faded out while a dialog asks for the player's
/// attention.
/// </summary>
public sealed class TutorialPanelPlacer : Component
{
    private const float FadeSeconds = 0.2f;

    private TutorialPointer? pointer;
    private ViewObject? topBar;
    private ViewObject? streetButtons;
    private ViewObject? bottomBar;
    private CanvasGroup? group;
    private bool? atTop;
    private bool faded;

    // The bars' heights while they are not on screen.
    private const float TopFallback = 230;
    private const float BottomFallback = 140;

    protected override void OnCreated() => group = ViewObject.GetOrAdd<CanvasGroup>();

    protected override void OnFrame()
    {
        pointer ??= Scene.Current.FindAll<TutorialPointer>().FirstOrDefault();
        topBar ??= Scene.Current.Find(BarClearance.TopBar);
        streetButtons ??= Scene.Current.Find(StreetButtonClearance.ButtonRows);
        bottomBar ??= Scene.Current.Find(BarClearance.BottomBar);
        Fade(TutorialCover.IsDialogOpen());

        var top = pointer?.TargetRect is { } shown ? shown.Center.Y < Screen.Height / 2 : IsStoreShown() || (atTop ?? false);
        Place(top, top ? -HeightOf(topBar, TopFallback) - HeightOf(streetButtons, 0) : HeightOf(bottomBar, BottomFallback));
    }

    private static bool IsStoreShown() => VorlMain.Instance.PopupManager.IsTopPopup(GamePopups.Store);

    private static float HeightOf(ViewObject? bar, float fallback) => bar is { ActiveInHierarchy: true } && bar.RectTransform.Size.Y > 0 ? bar.RectTransform.Size.Y : fallback;

    private void Fade(bool hide)
    {
        if (group is null || hide == faded) return;

        faded = hide;
        group.BlocksRaycasts = group.Interactable = !hide;
        group.FadeTo(hide ? 0 : 1, FadeSeconds);
    }

    /// <summary>It fades in at its new place rather than sliding across what the player is about to click.</summary>
    private void Place(bool top, float y)
    {
        var rect = RectTransform;
        if (top == atTop)
        {
            if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(0, y);
            return;
        }

        var first = atTop is null;
        atTop = top;
        var edge = top ? Anchor.Top : Anchor.Bottom;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (edge with { X = 0 }, edge with { X = 1 }, edge);
        rect.AnchoredPosition = new Vector2(0, y);
        if (first || faded || group is null) return;

        group.Alpha = 0;
        group.FadeTo(1, FadeSeconds);
    }
}
