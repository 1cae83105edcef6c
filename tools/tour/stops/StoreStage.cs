namespace Zumbra.Tools;

/// <summary>The main street on the game screen with its stores, for a sight or a test to play them through their screens.</summary>
internal static class StoreStage
{
    /// <summary>Shows the main street and lets its first frames pass. What the setting up has opened, such as an achievement, is closed, as the player would close it.</summary>
    public static StreetContext Show(HeadlessGame app)
    {
        var root = (GameContext)((GameLoader)app.Main).GameContext!;
        var street = root.ActiveStreet!;
        app.Step(3);
        app.Main.PopupManager.CloseAllPopups();
        app.Step();
        return street;
    }

    /// <summary>The named part of the store's view on the street, or of its front.</summary>
    public static ViewObject PartOf(HeadlessGame app, StoreContext store, string part) =>
        ViewsOf(app, store).SelectMany(view => view.SelfAndDescendants()).First(view => view.Name == part);

    /// <summary>Scrolls the street until the store stands in the middle of the screen, clear of both bars.</summary>
    public static void ScrollTo(HeadlessGame app, StoreContext store)
    {
        var scroll = app.Find("StreetScroll").GetComponent<ScrollView>()!;
        var (content, viewport) = (scroll.Content!.WorldRect, scroll.RectTransform.WorldRect);
        var belowTop = content.Top - ViewOf(app, store).RectTransform.WorldRect.Center.Y;
        var range = content.Height - viewport.Height;
        scroll.NormalizedPosition = range > 0 ? 1 - Math.Clamp(belowTop - viewport.Height / 2, 0, range) / range : 1;
        app.Step();
    }

    private static ViewObject ViewOf(HeadlessGame app, StoreContext store) => ViewsOf(app, store).First();

    private static IEnumerable<ViewObject> ViewsOf(HeadlessGame app, StoreContext store) =>
        app.Find("StreetScroll").SelfAndDescendants().Where(view => view.Name is "Store" or StoreView.FrontName && NearestHolder.Of(view)?.Context == store);
}
