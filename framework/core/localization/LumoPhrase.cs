/*
 * Holds the translations in a list searched by exact language name; GetOrAdd searches before it
 * adds, so a language has one entry at most.
 */
namespace Vorl;

/// <summary>A phrase key with its translations, one for each language.</summary>
public sealed class LumoPhrase(string name)
{
    private readonly List<LumoTranslation> translations = [];

    public string Name => name;
    public IReadOnlyList<LumoTranslation> Translations => translations;

    public LumoTranslation? Find(string language)
    {
        foreach (var translation in translations)
        {
            if (translation.Language == language) return translation;
        }

        return null;
    }

    internal LumoTranslation GetOrAdd(string language)
    {
        if (Find(language) is { } existing) return existing;

        // The new entry has neither text nor object yet; the caller fills it in.
        translations.Add(new LumoTranslation(language));
        return translations[^1];
    }
}
