namespace Zumbra.Tools;

/// <summary>
/// The main street on the game screen with its stores, for a sight or a test to play them through their screens. While the
/// root view model does not build its streets yet, the stage builds the main street and steps it every frame.
/// </summary>
internal static class StoreStage
{
    /// <summary>Shows the main street and lets its first frames pass. What the setting up has opened, such as an achievement, is closed, as the player would close it.</summary>
    public static StreetContext Show(HeadlessGame app)
    {
        var root = (GameContext)((GameLoader)app.Main).GameContext!;
        var street = root.ActiveStreet ?? BuildMainStreet(app, root);
        app.Step(3);
        app.Main.PopupManager.CloseAllPopups();
        app.Step();
        return street;
    }

    /// <summary>The named part of the store's view on the street.</summary>
    public static ViewObject PartOf(HeadlessGame app, StoreContext store, string part) =>
        ViewOf(app, store).SelfAndDescendants().First(view => view.Name == part);

    /// <summary>Scrolls the street until the store is in view.</summary>
    public static void ScrollTo(HeadlessGame app, StoreContext store)
    {
        app.Find("StreetScroll").GetComponent<ScrollView>()!.ScrollTo(ViewOf(app, store));
        app.Step();
    }

    private static ViewObject ViewOf(HeadlessGame app, StoreContext store) =>
        app.Find("StreetScroll").SelfAndDescendants().First(view => view.Name == "Store" && NearestHolder.Of(view)?.Context == store);

    private static StreetContext BuildMainStreet(HeadlessGame app, GameContext root)
    {
        var street = new StreetContext(root, 0);
        root.Streets.Add(street);
        root.ActiveStreet = street;
        app.Step();

        // On the game screen, which stays active while a page hides the street.
        app.Find("GameScreen").Add(new ContextHolderUpdater { Holder = app.Find("StreetScroll").GetComponent<ContextHolder>() });
        return street;
    }
}
