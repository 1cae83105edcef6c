namespace Zumbra.Tools;

/// <summary>
/// The campaign popup of the player network: composed for each cost type, as a page, its entry button on the street, and
/// an offer whose pictures failed to load. The calendar runs one popup campaign a day for five days of every three weeks.
/// </summary>
internal sealed class CampaignStops : IStops
{
    private static readonly DateTimeOffset PageDay = new(2025, 2, 3, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset RealMoneyDay = new(2025, 1, 30, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset PremiumDay = new(2025, 1, 31, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset FreeDay = new(2025, 2, 1, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset VideoDay = new(2025, 2, 2, 12, 0, 0, TimeSpan.Zero);

    // An offer whose pictures are not there: the stand-ins answer "Not found" for each.
    private const string BrokenCalendar = """
        [{ "Id": "BrokenPictures", "Start": "2025-01-01", "Duration": "60d", "Popup": { "title": "@CampaignPremiumTitle", "saleBadgeText": "@CampaignPremiumBadge",
           "bundleReference": "CampaignBundlePremium", "backgroundImage": "https://promo.zumbra.example/campaigns/art/missing.png",
           "timeLeftImage": "https://promo.zumbra.example/campaigns/art/missing-plate.png", "buttonImage": "https://promo.zumbra.example/campaigns/art/gone.png" } }]
        """;

    public IEnumerable<Stop> Stops =>
    [
        Opened("Campaign-RealMoney", RealMoneyDay),
        Opened("Campaign-Premium", PremiumDay),
        Opened("Campaign-Free", FreeDay),
        Opened("Campaign-Video", VideoDay),
        Opened("Campaign-Page", PageDay),
        new("Campaign-EntryButton", app =>
        {
            OnStreet(app);
            app.RunUntil(() => Popups(app).TuvoPopupAvailable, description: "the campaign's entry button");
        }) { Setup = On(PremiumDay) },
        new("Campaign-PicturesFailed", app =>
        {
            OnStreet(app);
            var popup = Popups(app).TuvoPopup!;
            app.RunUntil(() => popup.IsError, description: "the failed pictures");
            popup.OpenTuvoPopup();
            app.RunUntil(() => app.IsActive("TuvoPopupView"));
        })
        {
            Setup = On(PremiumDay) with { Resources = new() { [Calendar.ResourceName] = BrokenCalendar } },
            ExpectedError = "could't be loaded",
            SettleSeconds = 1.5,
        },
    ];

    /// <summary>Opened from its entry button, unless it has opened by itself.</summary>
    private static Stop Opened(string name, DateTimeOffset day) => new(name, app =>
    {
        OnStreet(app);
        app.RunUntil(() => Popups(app).TuvoPopupAvailable, description: "the campaign's entry button");
        app.Step(2);
        if (!app.IsActive("TuvoPopupView")) app.Click(TuvoPopupButtonView.ButtonName);
        app.RunUntil(() => app.IsActive("TuvoPopupView"));
        app.RunUntil(() => Popups(app).TuvoPopup is { BackgroundSprite: not null } or { WebView: true } or { IsError: true }, description: "the pictures or the page");
    })
    { Setup = On(day), SettleSeconds = 1.5 };

    private static void OnStreet(HeadlessGame app)
    {
        app.ContinueOnStreet(stores: 3, customers: 650, money: 25_000, coverage: 1);
        app.Run(0.5);
        for (var tries = 0; tries < 5 && !app.Main.PopupManager.IsStackEmpty() && !app.IsActive("TuvoPopupView"); tries++) app.Press(Key.Escape);
    }

    private static GameSetup On(DateTimeOffset day)
    {
        var device = new HeadlessDevice();
        device.Clock.UtcNow = day;
        return new GameSetup { Device = device };
    }

    private static PopupContext Popups(HeadlessGame app) => ((GameContext)((GameLoader)app.Main).GameContext!).Popups!;
}
