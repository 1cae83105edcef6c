/*
 * Stages promotional popups, web view pages and the community teaser over a saved street. Promo is
 * the common route: its script has Open continue the street and open CrossPromoContext.Popup on
 * the given context, then runs the game a little so that the content can appear. The teaser stops
 * pair the Teaser script with the Unlocked setup, and neither half is enough alone. The last stop
 * bypasses the popup manager and lets a context built on the game's model open its own popup.
 */
namespace Zumbra.Tools;

/// <summary>The cross-promotion popup as video and as page, news and broken pages in the web view, and the community teaser.</summary>
internal sealed class CrossPromoStops : IStops
{
    private const string Demo = "market://details?id=com.vorl.demo";

    public IEnumerable<Stop> Stops =>
    [
        Promo("CrossPromo-Video", new CrossPromoContext(null, video: true, playable: false) { TargetURL = WebPages.DemoVideo, StoreUrl = Demo }, seconds: 2),
        Promo("CrossPromo-Playable", new CrossPromoContext(null, video: false, playable: true) { TargetURL = WebPages.DemoPlayable, StoreUrl = Demo }, seconds: 2),
        new("CrossPromo-PlayableNextPage", app =>
        {
            Open(app, new CrossPromoContext(null, video: false, playable: true) { TargetURL = WebPages.DemoPlayable, StoreUrl = Demo });
            app.Run(1);
            // The point is taken once, so the ten notches land on the same spot while the content
            // moves beneath it.
            var page = app.PointOn("PageScroll");
            for (var notch = 0; notch < 10; notch++) app.Scroll(page, -1);
            // The list has to come to rest first, since a tap on a gliding list only stops it.
            app.Run(0.5);
            // The page's one button, whatever language its text is in.
            app.Click(app.Find("PageButton").Children[0]);
        }),
        Promo("WebView-News", new NewsWebviewContext("webview://www.zumbra.example/pages/spring-market.html")),
        Promo("WebView-Broken", new NewsWebviewContext(WebPages.BrokenPage)),
        Promo("WebView-Failed", new NewsWebviewContext(WebPages.Site + "/pages/gone.html")) with { ExpectedError = "gone.html" },
        new("CommunityTeaser-Street", Teaser) { Setup = Unlocked },
        new("CommunityTeaser-Popup", app =>
        {
            Teaser(app);
            app.Click("CommunityButton");
        }) { Setup = Unlocked },
        new("VOBTeaser-Popup", app =>
        {
            app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
            // Works only after the street is loaded: the casts and the null-forgiving operator
            // expect a GameLoader that already has its GameContext.
            var game = ((GameContext)((GameLoader)app.Main).GameContext!).Model;
            new QelCrossPromoContext(game, PromotedSites.VOB).OnOpenPopup();
        }),
    ];

    /// <summary>
    /// Teaser runs the game for 8, past the 5 set here; change one with the other in mind.
    /// </summary>
    private static GameSetup Unlocked => new() { Consts = { ["DiscordPromoUnlockTime"] = 5 } };

    private static void Teaser(HeadlessGame app)
    {
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        app.Run(8);
    }

    /// <summary>
    /// The context is made when Stops is enumerated, not when the script runs, so running one Stop
    /// twice would reuse the same context object.
    /// </summary>
    private static Stop Promo(string name, CrossPromoContext context, double seconds = 1) => new(name, app =>
    {
        Open(app, context);
        app.Run(seconds);
    });

    private static void Open(HeadlessGame app, CrossPromoContext context)
    {
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        app.Main.PopupManager.OpenPopup(CrossPromoContext.Popup, context);
    }
}
