namespace Vorl;

/// <summary>Fills the phrase store with one language from text resources of "Key = Text" lines.</summary>
public sealed class PhraseLoader : Component
{
    private const string Folder = "Loca/";

    public string SourceLanguage { get; set; } = LumoLocalization.FALLBACK_LANGUAGE;

    /// <summary>The names of the resources; of two lines with one key the later wins.</summary>
    public IReadOnlyList<string> Sources { get; set; } = [];

    /// <summary>A loader for each language of which the app has "Loca/CODE_Feature.txt" resources.</summary>
    public static IEnumerable<PhraseLoader> ForShippedPhrases() =>
        from language in GameLanguage.All
        let sources = SourcesOf(Device.Resources, language.Code)
        where sources.Count > 0
        select new PhraseLoader { SourceLanguage = language.Name, Sources = sources };

    /// <summary>Reads one phrase straight from a package's resource, without the store; empty when it has none.</summary>
    public static string ReadSingle(string? key, string? languageCode, string? package)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(languageCode) || string.IsNullOrEmpty(package)) return "";

        var text = ReadPackage(languageCode.ToUpperInvariant(), package) ?? ReadPackage(GameLanguage.English.Code, package) ?? "";

        // The key itself comes before a longer one that merely contains it.
        var matches = ReadLines(text).Where(line => line.Key.Contains(key)).OrderBy(line => line.Key != key);
        return matches.Select(line => line.Text).FirstOrDefault("");
    }

    /// <summary>Reads all phrases of a language without an app.</summary>
    public static Dictionary<string, string> ReadAll(IResources resources, string languageCode)
    {
        var phrases = new Dictionary<string, string>();
        var lines = SourcesOf(resources, languageCode).SelectMany(source => ReadLines(resources.ReadText(source) ?? ""));
        foreach (var (key, text) in lines) phrases[key] = Decode(text);
        return phrases;
    }

    protected override void OnCreated()
    {
        var store = LumoLocalization.GetInstance();
        foreach (var source in Sources) Load(source, store);
        if (SourceLanguage == store.CurrentLanguage) LumoLocalization.UpdateTranslations();
    }

    private static List<string> SourcesOf(IResources resources, string languageCode) =>
        [.. resources.List(Folder).Where(name => name.StartsWith($"{Folder}{languageCode}_", StringComparison.Ordinal))];

    private static string? ReadPackage(string languageCode, string package) => Device.Resources.ReadText($"{Folder}{languageCode}_{package}");

    private static IEnumerable<(string Key, string Text)> ReadLines(string text) =>
        from line in text.Split('\r', '\n')
        let sides = line.Split('=', 2, StringSplitOptions.TrimEntries)
        where sides.Length == 2
        select (sides[0], sides[1]);

    private static string Decode(string text) => text.Replace("\\n", "\n").Split("//", 2)[0].Trim();

    private void Load(string source, LumoLocalization store)
    {
        if (Device.Resources.ReadText(source) is not { } content)
        {
            Log.Error($"Phrase resource not found: {source}", this);
            return;
        }

        foreach (var (key, text) in ReadLines(content)) store.AddTranslation(SourceLanguage, key).Text = Decode(text);
    }
}
