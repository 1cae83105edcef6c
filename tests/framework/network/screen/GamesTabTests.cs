/*
 * Checks the games tab mostly on its models: TuvoGameContext built from a promotion record, and
 * TuvoGamesContext built from an account. One test goes through the whole screen model to see
 * titles follow a change of language. The tiny game is started for each test because the models
 * use its services, such as the current language and the device that opens addresses.
 */
namespace Zumbra.Tests;

public sealed class GamesTabTests : IDisposable
{
    private readonly TinyGame game = TinyGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The current language wins, then English, then whatever is offered: German with only French
    /// gives "Titre". With no texts at all the result is empty and not null.
    /// </summary>
    [Theory]
    [InlineData("German", "English,German", "Titel")]
    [InlineData("German", "English", "Title")]
    [InlineData("English", "English,German", "Title")]
    [InlineData("German", "French", "Titre")]
    [InlineData("German", "", "")]
    public void TheTitleAndDescriptionAreInTheCurrentLanguageElseEnglish(string language, string offered, string shown)
    {
        var texts = new Dictionary<string, string> { ["English"] = "Title", ["German"] = "Titel", ["French"] = "Titre" };
        var entries = new OrderedDictionary<string, string>();
        // Without RemoveEmptyEntries an empty list would split into one empty name, and the lookup
        // in texts would throw.
        foreach (var name in offered.Split(',', StringSplitOptions.RemoveEmptyEntries)) entries[name] = texts[name];
        LumoLocalization.GetInstance().SetLanguage(language);

        var promoted = new TuvoGameContext(new TuvoCrossPromoGameDefinition { title = entries, description = entries });

        Assert.Equal((shown, shown), (promoted.Title, promoted.Description));
    }

    [Fact]
    public void TheTabSpeaksTheLanguageChosenSinceItWasMade()
    {
        var screen = NetworkTabs.Screen();
        screen.SetTuvoUser(new TuvoUser { crossPromotions = [new() { id = "a", title = new() { ["English"] = "Title", ["Russian"] = "Заголовок" } }] });
        screen.OpenGames();
        Assert.Equal("Title", screen.GameOverview!.Games[0].Title);

        // The account record is not set again, so the Russian title can only come from opening the
        // tab a second time.
        LumoLocalization.GetInstance().SetLanguage("Russian");
        screen.OpenGames();
        Assert.Equal("Заголовок", screen.GameOverview!.Games[0].Title);
    }

    [Theory]
    [InlineData("https://example.com/video.gif", "https://example.com/play", "market://details?id=x", true, true, true)]
    [InlineData("", "", "", false, false, false)]
    [InlineData(null, null, null, false, false, false)]
    public void EachButtonIsOfferedOnlyWithItsAddress(string? video, string? playable, string? store, bool hasVideo, bool hasPlayable, bool hasStore)
    {
        // A null video leaves out the whole dictionary, while an empty one gives an entry with an
        // empty address; the button must be off in both cases.
        var record = new TuvoCrossPromoGameDefinition { playableUrl = playable, storeUrl = store, videoUrl = video is null ? null : new() { ["android"] = video } };

        var promoted = new TuvoGameContext(record);

        Assert.Equal((hasVideo, hasPlayable, hasStore), (promoted.VideoAvailable, promoted.PlayableAvailable, promoted.StoreAvailable));
    }

    [Fact]
    public void TheStoreButtonIsReportedWithTheGamesIdBeforeTheStorePageOpens()
    {
        var tracker = RecordingTracker.Install();
        // The count is taken when the store page opens, so the 1 expected below means that the
        // report had already been made; opening first would note 0.
        var store = new StorePageSpy(() => tracker.Events.Count(id => id == "TuvoOpenStore"));
        Services.Install<IStorePage>(store);

        new TuvoGameContext(new TuvoCrossPromoGameDefinition { id = "fivefactories", storeUrl = "market://details?id=demo" }).OpenStorePage();
        new TuvoGameContext(new TuvoCrossPromoGameDefinition { id = "web", storeUrl = "https://example.com/store" }).OpenStorePage();

        // Only the market address reaches the store page; the https address goes to the device
        // instead, though it is reported all the same.
        Assert.Equal([("market://details?id=demo", 1)], store.Opened);
        Assert.Equal("web", tracker.ParametersOf("TuvoOpenStore")["crosspromo"]);
        Assert.Equal(["https://example.com/store"], game.Device.OpenedAddresses);
    }

    [Fact]
    public void TheAccountsGamesAreListedInItsOrderAndNoneWithoutAList()
    {
        // The null entry in the middle must be skipped without disturbing the order of the others.
        var two = new TuvoUser { crossPromotions = [new() { id = "a" }, null!, new() { id = "b" }] };

        Assert.Equal(["a", "b"], new TuvoGamesContext(two).Games.Select(promoted => promoted.Game.id));
        Assert.Empty(new TuvoGamesContext(new TuvoUser()).Games);
    }

    /// <summary>Notes each address with the number of store reports made by then.</summary>
    private sealed class StorePageSpy(Func<int> reports) : IStorePage
    {
        public List<(string Address, int Reports)> Opened { get; } = [];

        public void Open(string address) => Opened.Add((address, reports()));
    }
}
