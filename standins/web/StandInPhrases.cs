using System.Collections.Concurrent;
using System.Globalization;

namespace Vorl.StandIns;

/// <summary>
/// The texts that the stand-ins' servers send, from the stand-ins' own phrase files, in the language that a request or an
/// account names. A language that the framework cannot show, and a phrase that a language lacks, fall back on English.
/// </summary>
internal sealed class StandInPhrases
{
    private static readonly string English = LocaHelper.KnownLanguages[0];

    private readonly IResources resources = new EmbeddedResources([typeof(StandInPhrases).Assembly]);
    private readonly ConcurrentDictionary<string, Dictionary<string, string>> byCode = new();

    public string Text(string? language, string key) => PhrasesOf(language).GetValueOrDefault(key) ?? PhrasesOf(English).GetValueOrDefault(key) ?? key;

    public string Format(string? language, string key, params object[] arguments) => string.Format(CultureInfo.InvariantCulture, Text(language, key), arguments);

    /// <summary>The phrase in each language that has it, by the language's name, as records of the player network carry texts.</summary>
    public OrderedDictionary<string, string> InEveryLanguage(string key) =>
        new(LocaHelper.KnownLanguages.Where(language => PhrasesOf(language).ContainsKey(key)).Select(language => KeyValuePair.Create(language, PhrasesOf(language)[key])));

    private Dictionary<string, string> PhrasesOf(string? language) =>
        byCode.GetOrAdd(LocaHelper.languageToISO(language), code => PhraseLoader.ReadAll(resources, code));
}
