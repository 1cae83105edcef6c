/*
 * Shows the main game screen at several sizes of street, the options with the pages they open, and
 * the quit hint. Street stops differ only in the numbers they pass to ContinueOnStreet, while the
 * options stops share OpenOptions and then click at most one entry. Pages longer than the screen
 * are scrolled by PageFoot, which uses a fixed number of notches, or by SectionFoot, which
 * measures where a section ends.
 */
namespace Zumbra.Tools;

/// <summary>The game screen: the street as it grows, the options with their pages, and the hint to press Esc again.</summary>
internal sealed class GameStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Street("Game-Street-Early", stores: 1, customers: 150, money: 420, storeLevel: 1, products: 2),
        Street("Game-Street-Midway", stores: 4, customers: 2_350, money: 48_250, storeLevel: 6, products: 4),
        Street("Game-Street-AllStores", stores: 9, customers: 12_800, money: 8_650_000, storeLevel: 18, products: 7),
        new("Game-Street-Store", app =>
        {
            app.ContinueOnStreet(stores: 4, customers: 2_350, money: 48_250, storeLevel: 6, products: 4);
            // Gives the stores a few seconds to work before the next step, as the saved street has
            // only just been continued.
            app.Run(3);
            app.Click("OpenShopPopup");
        }) { SettleSeconds = 2 },
        new("Game-WelcomeBack", app =>
        {
            app.ContinueOnStreet(stores: 4, customers: 2_350, money: 48_250, storeLevel: 6, products: 4);
            app.Run(3);
            app.Restart(after: TimeSpan.FromHours(7.7));
        }),
        Options("Game-Options"),
        Options("Game-Options-Confirmation", "ConfirmationSwitch"),
        Options("Game-Options-HardReset", "OptionsHardReset"),
        Options("Game-Options-Privacy", "OptionsPrivacy"),
        SectionFoot("Game-Options-Privacy-Services"),
        Options("Game-Options-Help", "OptionsHelp"),
        PageFoot("Game-Options-Help-Support", "OptionsHelp"),
        new("Game-Options-AfterHardReset", app =>
        {
            // The reset is confirmed in its dialog before RunToGame carries the game back to its
            // screen, so the stop shows the new game and not the options.
            OpenOptions(app);
            app.Click("OptionsHardReset");
            app.Click("HardResetConfirm");
            app.RunToGame();
        }),
        new("Game-QuitHint", app => app.Press(Key.Escape)) { SettleSeconds = 0.5 },
    ];

    /// <summary>The stores have sold for a while, so that their income shows.</summary>
    private static Stop Street(string name, int stores, double customers, double money, int storeLevel, int products) =>
        new(name, app => app.ContinueOnStreet(stores, customers, money, storeLevel, products)) { SettleSeconds = 6 };

    /// <summary>
    /// Without a click the stop shows the options themselves; otherwise it shows what that entry
    /// opens.
    /// </summary>
    private static Stop Options(string name, string? click = null) => new(name, app =>
    {
        OpenOptions(app);
        if (click is not null) app.Click(click);
    });

    /// <summary>A page that the options open, scrolled to its foot.</summary>
    private static Stop PageFoot(string name, string click) => new(name, app =>
    {
        OpenOptions(app);
        app.Click(click);
        app.Run(1);
        // One fixed point serves all 30 notches. The position is not checked, so a page that needs
        // more notches would end short of its foot.
        var page = app.PointOn("PageScroll");
        for (var notch = 0; notch < 30; notch++) app.Scroll(page, -1);
    });

    /// <summary>The privacy page, which holds every language, scrolled to the foot of the player's own section.</summary>
    private static Stop SectionFoot(string name) => new(name, app =>
    {
        OpenOptions(app);
        app.Click("OptionsPrivacy");
        app.Run(1);
        var view = app.Find("PrivacyPolicyPage").GetComponentInChildren<WebPageView>()!;
        // Uses a block's index in the document as a child index, which holds only while Blocks has
        // one child per block in the same order.
        var foot = app.Find("Blocks").Children[FootOfSection(view)].RectTransform;
        var viewport = app.Find("PageScroll").GetComponent<ScrollView>()!.Content!.Parent!;
        var page = app.PointOn("PageScroll");
        // The foot starts below the viewport with the smaller Y and rises as the page scrolls; the
        // loop ends once it has reached the viewport's lower edge. The cap of 60 keeps a foot that
        // never gets there from looping for ever, and the short run lets each notch take effect
        // before the next comparison.
        for (var notch = 0; notch < 60 && foot.WorldRect.Y < viewport.WorldRect.Y; notch++)
        {
            app.Scroll(page, -1);
            app.Run(0.2);
        }
    });

    /// <summary>The last block before the next section, or the page's last block.</summary>
    private static int FootOfSection(WebPageView view)
    {
        // With anchors at blocks 0, 12 and 30 in a page of 45 blocks, a section starting at 12
        // ends at 29, and one starting at 30 falls back to the block count and ends at 44. An
        // address whose place is unknown counts from block 0. The comparison is strict because the
        // section's own anchor would otherwise yield the block before its start.
        var document = view.Document!;
        var start = document.BlockOf(PageAddress.PlaceOf(view.CurrentAddress)) ?? 0;
        return document.Anchors.Values.Where(index => index > start).DefaultIfEmpty(document.Blocks.Count).Min() - 1;
    }

    private static void OpenOptions(HeadlessGame app)
    {
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        app.Click("OptionsButton");
    }
}
