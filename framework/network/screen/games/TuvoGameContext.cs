/*
 * Turns one promoted game's record into bindable values for its card and carries out the card's
 * three presses. The constructor reads the record once: it picks the texts for one language and
 * derives the three availability flags from the addresses, so setting an address later, or
 * changing the language, leaves flags and texts as they were. The video and the advert share Open,
 * which shows a popup, while the store page leaves for the platform's store or the browser.
 */
namespace Vorl;

/// <summary>
/// One of the maker's other games on the games tab: its picture, title and description in the player's language, and
/// its store page, video and playable advert. Every press is reported before it opens anything.
/// </summary>
public sealed class TuvoGameContext : UpdatedContext
{
    /// <summary>
    /// The key under which the record's video address is looked up; a record with videos only under
    /// other keys counts as having none.
    /// </summary>
    public const string VideoPlatform = "android";

    private const string StoreScheme = "market:";

    private readonly Property<string> imageUrlProperty = new("");
    private readonly Property<string> titleProperty = new("");
    private readonly Property<string> descriptionProperty = new("");
    private readonly Property<string?> videoUrlProperty = new();
    private readonly Property<string?> playableUrlProperty = new();
    private readonly Property<string?> storeUrlProperty = new();
    private readonly BoolProperty videoAvailableProperty = new();
    private readonly BoolProperty playableAvailableProperty = new();
    private readonly BoolProperty storeAvailableProperty = new();

    public TuvoGameContext(TuvoCrossPromoGameDefinition game)
    {
        Game = game;
        ImageUrl = game.imageUrl ?? "";
        Title = InCurrentLanguage(game.title);
        Description = InCurrentLanguage(game.description);
        VideoUrl = game.videoUrl?.GetValueOrDefault(VideoPlatform);
        PlayableUrl = game.playableUrl;
        StoreUrl = game.storeUrl;
        // The flags decide which buttons the card shows; a null address and an empty one both
        // count as missing.
        VideoAvailable = !string.IsNullOrEmpty(VideoUrl);
        PlayableAvailable = !string.IsNullOrEmpty(PlayableUrl);
        StoreAvailable = !string.IsNullOrEmpty(StoreUrl);
    }

    public TuvoCrossPromoGameDefinition Game { get; }

    public string ImageUrl { get => imageUrlProperty.Value; set => imageUrlProperty.Value = value; }
    public string Title { get => titleProperty.Value; set => titleProperty.Value = value; }
    public string Description { get => descriptionProperty.Value; set => descriptionProperty.Value = value; }
    public string? VideoUrl { get => videoUrlProperty.Value; set => videoUrlProperty.Value = value; }
    public string? PlayableUrl { get => playableUrlProperty.Value; set => playableUrlProperty.Value = value; }
    public string? StoreUrl { get => storeUrlProperty.Value; set => storeUrlProperty.Value = value; }
    public bool VideoAvailable { get => videoAvailableProperty.Value; set => videoAvailableProperty.Value = value; }
    public bool PlayableAvailable { get => playableAvailableProperty.Value; set => playableAvailableProperty.Value = value; }
    public bool StoreAvailable { get => storeAvailableProperty.Value; set => storeAvailableProperty.Value = value; }

    /// <summary>A store's own address goes to the platform's store, where there is one; any other to the browser.</summary>
    public void OpenStorePage()
    {
        Report("TuvoOpenStore");
        // The press has been reported by now, so one without an address is still counted although
        // nothing opens.
        if (string.IsNullOrEmpty(StoreUrl)) return;

        // Both conditions must hold. A store address on a platform without an IStorePage falls
        // through to OpenAddress, just as a web address does, and a refusal there ends in a
        // warning.
        if (StoreUrl.StartsWith(StoreScheme, StringComparison.OrdinalIgnoreCase) && Services.Find<IStorePage>() is { } store) store.Open(StoreUrl);
        else if (!Device.System.OpenAddress(StoreUrl)) Log.Warning($"The store page {StoreUrl} could not be opened");
    }

    public void OpenPlayable()
    {
        Log.Info("TuvoGameContext::OpenPlayable");
        Open(new CrossPromoContext(this, video: false, playable: true), "TuvoOpenPlayable");
    }

    public void OpenVideo()
    {
        Log.Info("TuvoGameContext::OpenVideo");
        Open(new CrossPromoContext(this, video: true, playable: false), "TuvoOpenVideo");
    }

    public override void Update(float elapsed) { }

    /// <summary>
    /// Without a VorlMain instance or a popup manager the event is still sent, but no popup opens.
    /// </summary>
    private void Open(CrossPromoContext promo, string eventId)
    {
        Report(eventId);
        VorlMain.Instance?.PopupManager?.OpenPopup(CrossPromoContext.Popup, promo);
    }

    private void Report(string eventId) => Tracking.TrackEvent(eventId, new Dictionary<string, object> { ["crosspromo"] = Game.id ?? "" });

    /// <summary>The current language, else English, else whatever the record has; never missing.</summary>
    private static string InCurrentLanguage(OrderedDictionary<string, string>? texts)
    {
        if (texts is null || texts.Count == 0) return "";

        // Before the localization exists, the fallback language stands in for the current one.
        var language = LumoLocalization.Instance?.CurrentLanguage ?? LumoLocalization.FALLBACK_LANGUAGE;
        // With "de" in use, a record holding only "fr" and "es" gives its first entry, "fr",
        // unless it has a text in the fallback language. Only null moves on to the next choice: an
        // empty text is returned as it is. GetAt(0) relies on the count check above.
        return texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault(LumoLocalization.FALLBACK_LANGUAGE) ?? texts.GetAt(0).Value ?? "";
    }
}
