namespace Zumbra.Tools;

/// <summary>The shop layer, opened and scrolled as the player would, for a sight or a test to buy through its screen.</summary>
internal static class ShopStage
{
    public static GameContext Root(HeadlessGame app) => (GameContext)((GameLoader)app.Main).GameContext!;

    public static ShopContext Shop(HeadlessGame app) => Root(app).Shop!;

    /// <summary>A player past the tutorial, with the gems given, on the street.</summary>
    public static void Continue(HeadlessGame app, int gems = 0)
    {
        app.ContinueOnStreet(stores: 3, customers: 900, money: 40_000);
        if (gems > 0) app.Data.ExecuteTransaction("OfferWallReward", buy: true, consume: true, gems);
        StoreStage.Show(app);
    }

    /// <summary>Taps the shop's tab unless the shop is shown.</summary>
    public static void Open(HeadlessGame app)
    {
        if (!Root(app).ShopDisplayed) app.Click("Content/Shop");
        app.Step(2);
    }

    /// <summary>The view of the element of a list of the shop, such as a boost.</summary>
    public static ViewObject ViewOf(HeadlessGame app, object element, string name) =>
        app.Find("ShopScroll").SelfAndDescendants().First(view => view.Name == name && view.ActiveInHierarchy && NearestHolder.Of(view)?.Context == element);

    /// <summary>Scrolls until the view stands in the middle of the shop.</summary>
    public static void ScrollTo(HeadlessGame app, ViewObject view)
    {
        var scroll = app.Find("ShopScroll").GetComponent<ScrollView>()!;
        var (content, viewport) = (scroll.Content!.WorldRect, scroll.RectTransform.WorldRect);
        var belowTop = content.Top - view.RectTransform.WorldRect.Center.Y;
        var range = content.Height - viewport.Height;
        scroll.NormalizedPosition = range > 0 ? 1 - Math.Clamp(belowTop - viewport.Height / 2, 0, range) / range : 1;
        app.Step();
    }

    /// <summary>Scrolls to the element's button and taps it.</summary>
    public static void Tap(HeadlessGame app, object element, string button)
    {
        var view = ViewOf(app, element, button);
        ScrollTo(app, view);
        app.Click(view);
        app.Step(2);
    }
}
