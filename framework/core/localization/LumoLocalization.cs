/*
 * Keeps phrases by name with their translations, and beside them a static map of just the current
 * language, which GetTranslation reads first. One store at a time is the instance: it takes over
 * on activation or through GetInstance, absorbs the store before it and gives up the place when
 * deactivated. A change of language or instance ends in UpdateTranslations, which rebuilds the
 * map, resets the culture and then tells the listeners. Phrases missing from the map fall back to
 * English, and a miss is logged once per phrase and language unless the caller declines.
 */
namespace Vorl;

/// <summary>The phrase store: every phrase in every language, and the language in use. <see cref="Loca"/> is the everyday way to it.</summary>
public sealed class LumoLocalization : Component
{
    public const string FALLBACK_LANGUAGE = "English";

    /// <summary>
    /// Stands among a phrase's missed languages for "not in English either", so that the error
    /// comes once per phrase, whatever the current language.
    /// </summary>
    private const string MissingEverywhere = "Default";

    private static readonly AppLocal<LumoLocalization?> instance = new();
    private static readonly AppLocal<Dictionary<string, LumoTranslation>> translations = new(() => []);
    /// <summary>
    /// Phrase name to the languages it was missed in. It outlives a change of language, so going
    /// back to one repeats no warning.
    /// </summary>
    private static readonly AppLocal<OrderedDictionary<string, HashSet<string>>> loggedErrorPhrasesDictionary = new(() => []);
    private static readonly AppLocal<Action?> localizationChanged = new();

    private readonly List<string> languages = [];
    private readonly OrderedDictionary<string, LumoPhrase> phrases = [];

    public static event Action OnLocalizationChanged
    {
        add => localizationChanged.Value += value;
        remove => localizationChanged.Value -= value;
    }

    /// <summary>
    /// A destroyed store counts as none, even while the field still refers to it.
    /// </summary>
    public static LumoLocalization? Instance => instance.Value is { IsDestroyed: false } store ? store : null;

    /// <summary>The translations of the current language, by phrase name.</summary>
    public static IReadOnlyDictionary<string, LumoTranslation> Translations => translations.Value;

    /// <summary>The phrases this app has asked for that the language of the moment lacked.</summary>
    public static IReadOnlyList<string> MissingPhrases => loggedErrorPhrasesDictionary.Value.Keys;

    public IReadOnlyList<string> Languages => languages;
    public IReadOnlyList<LumoPhrase> Phrases => phrases.Values;
    public string CurrentLanguage { get; private set; } = FALLBACK_LANGUAGE;

    /// <summary>The store. A scene that has none gets one, filled with the phrases the app ships.</summary>
    public static LumoLocalization GetInstance()
    {
        if (Instance is { } current) return current;

        // A store in the scene may not have been activated yet, so the search comes before adding
        // one.
        var store = Scene.Current.FindAll<LumoLocalization>().FirstOrDefault(found => !found.IsDestroyed) ?? AddToScene();
        store.TakeOver();
        return store;
    }

    /// <summary>The phrase in the current language, else in English, else null. Without a store, an empty translation.</summary>
    public static LumoTranslation? GetTranslation(string? phraseName, bool logOnError = true)
    {
        if (Instance is not { } store) return new LumoTranslation(FALLBACK_LANGUAGE);
        if (string.IsNullOrEmpty(phraseName)) return null;

        return translations.Value.GetValueOrDefault(phraseName) ?? store.FindFallback(phraseName, logOnError);
    }

    public static string? GetTranslationText(string? phraseName, bool logOnError = true) => GetTranslation(phraseName, logOnError)?.Text;

    public static object? GetTranslationObject(string? phraseName) => GetTranslation(phraseName)?.Object;

    public void SetLanguage(string newLanguage)
    {
        // Setting the same language again rebuilds nothing and tells no listener.
        if (newLanguage == CurrentLanguage) return;

        CurrentLanguage = newLanguage;
        UpdateTranslations();
    }

    public string AddLanguage(string language)
    {
        if (!languages.Contains(language)) languages.Add(language);
        return language;
    }

    public LumoPhrase? FindPhrase(string phraseName) => phrases.GetValueOrDefault(phraseName);

    public LumoPhrase AddPhrase(string phraseName)
    {
        if (!phrases.TryGetValue(phraseName, out var phrase)) phrases.Add(phraseName, phrase = new LumoPhrase(phraseName));
        return phrase;
    }

    public LumoTranslation AddTranslation(string language, string phraseName)
    {
        var translation = AddPhrase(phraseName).GetOrAdd(AddLanguage(language));
        // Keeps the map in step with a phrase added late. No listener is told here, so
        // PhraseLoader calls UpdateTranslations once after loading the current language.
        if (language == CurrentLanguage && Instance == this) translations.Value[phraseName] = translation;
        return translation;
    }

    internal static void UpdateTranslations()
    {
        // Without an instance the map stays empty, and the listeners are still told.
        translations.Value.Clear();
        Instance?.CollectTranslations(translations.Value);

        // Listeners write their texts anew, and the numbers in them must already be in the new language.
        LocaHelper.ResetCulture();
        localizationChanged.Value?.Invoke();
    }

    protected override void OnActivated() => TakeOver();

    protected override void OnDeactivated()
    {
        // A store that has already been replaced must not clear its successor's place.
        if (instance.Value != this) return;

        instance.Value = null;
        UpdateTranslations();
    }

    private static LumoLocalization AddToScene()
    {
        var store = new LumoLocalization();
        Scene.Current.Add(new ViewObject("Localization", [store, .. PhraseLoader.ForShippedPhrases()]));
        return store;
    }

    private static bool IsFirstMiss(string phraseName, string language)
    {
        var logged = loggedErrorPhrasesDictionary.Value;
        if (!logged.TryGetValue(phraseName, out var missedIn)) logged.Add(phraseName, missedIn = []);
        return missedIn.Add(language);
    }

    private LumoTranslation? FindFallback(string phraseName, bool logOnError)
    {
        var fallback = phrases.GetValueOrDefault(phraseName)?.Find(FALLBACK_LANGUAGE);
        if (!logOnError) return fallback;

        // A phrase in neither German nor English logs a warning and an error when first missed in
        // German; after a switch to French it logs a new warning but no second error.
        if (IsFirstMiss(phraseName, CurrentLanguage)) Log.Warning($"Phrase {phraseName} not found in language {CurrentLanguage}");
        if (fallback is null && IsFirstMiss(phraseName, MissingEverywhere)) Log.Error($"Phrase {phraseName} not found!");
        return fallback;
    }

    private void CollectTranslations(Dictionary<string, LumoTranslation> map)
    {
        foreach (var (name, phrase) in phrases)
        {
            // Phrases without the current language stay out of the map, which is what sends
            // GetTranslation to the fallback.
            if (phrase.Find(CurrentLanguage) is { } translation) map[name] = translation;
        }
    }

    private void TakeOver()
    {
        var old = Instance;
        if (old == this) return;

        // Set before Absorb, so that the old store, if its destruction deactivates it, finds
        // another in its place and leaves the instance and the map alone.
        instance.Value = this;
        if (old is not null) Absorb(old);
        UpdateTranslations();
    }

    private void Absorb(LumoLocalization old)
    {
        foreach (var phrase in old.Phrases)
        {
            foreach (var source in phrase.Translations)
            {
                // Where both stores have the phrase in this language, the old one's text and
                // object win.
                var merged = AddTranslation(source.Language, phrase.Name);
                (merged.Text, merged.Object) = (source.Text, source.Object);
            }
        }

        Log.Warning($"Your scene already contains a {nameof(LumoLocalization)}, merging & destroying the old one...");
        old.ViewObject.Destroy();
    }
}
