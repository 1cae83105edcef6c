using System.Text;
using System.Text.RegularExpressions;

namespace Zumbra.Tests;

/// <summary>Every language that ships says everything English says, with the same slots for numbers and names, in characters the typeface has.</summary>
public partial class TranslationTests
{
    /// <summary>
    /// Matches numbered slots with an optional format, such as {0} or {1:N0}, and whole tags in
    /// angle brackets, such as &lt;b&gt; and &lt;/b&gt;. A named slot like {name} is not matched,
    /// because digits must follow the brace.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|<[^>]+>")]
    private static partial Regex Slot { get; }

    public static TheoryData<string> Apps => ["Zumbra", "VorlDemo"];

    /// <summary>
    /// Any name but "Zumbra" selects the demo's content, so a further entry in Apps needs its own
    /// case here.
    /// </summary>
    private static IResources ContentOf(string app) => new EmbeddedResources(
    [
        .. app == "Zumbra" ? ZumbraApp.Define().Content : Vorl.Demo.DemoApp.Define().Content,
        typeof(StandInServices).Assembly,
    ]);

    /// <summary>
    /// One resource whose name starts with the code and an underscore is enough to count as
    /// shipped. The underscore keeps a code from matching a longer one that begins with it. The
    /// result keeps the order of GameLanguage.All.
    /// </summary>
    private static IEnumerable<GameLanguage> Shipped(IResources content) =>
        GameLanguage.All.Where(language => content.List("Loca/").Any(name => name.StartsWith($"Loca/{language.Code}_", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(Apps))]
    public void EveryLanguageThatTheFrameworkCanShowShipsAndIsOffered(string app)
    {
        var content = ContentOf(app);
        var offered = FlatJson.Parse(content.ReadText(Constants.ResourceName)!, Constants.ResourceName)[nameof(Constants.Type.Languages)];

        // Shipped only filters GameLanguage.All, so the two sequences differ only when a language
        // has no phrase resource.
        Assert.Equal(GameLanguage.All.Select(language => language.Name), Shipped(content).Select(language => language.Name));
        // The setting may list the languages in any order, hence the sorting of both sides. The
        // names must match exactly: a space after a comma or a name listed twice fails.
        Assert.Equal(GameLanguage.All.Select(language => language.Name).Order(), offered.Split(',').Order());
    }

    [Theory]
    [MemberData(nameof(Apps))]
    public void EveryShippedLanguageHasEachEnglishPhraseWithTheSameSlots(string app)
    {
        var content = ContentOf(app);
        var english = PhraseLoader.ReadAll(content, GameLanguage.English.Code);

        var faults = new List<string>();
        foreach (var language in Shipped(content).Where(language => language != GameLanguage.English))
        {
            var phrases = PhraseLoader.ReadAll(content, language.Code);
            // The keys are compared in both directions: first those the translation lacks, then
            // those that English does not know.
            faults.AddRange(english.Keys.Except(phrases.Keys).Select(key => new Fault(key, "has no text").In(language.Name)));
            faults.AddRange(phrases.Keys.Except(english.Keys).Select(key => new Fault(key, "is not an English phrase").In(language.Name)));
            // Only keys present on both sides are compared here, which also makes the
            // english[phrase.Key] lookup in the message succeed. Slots are distinct and sorted, so
            // "{1} of {0}" agrees with "{0} of {1}", while dropping {1} is a fault.
            faults.AddRange(
                from phrase in phrases
                where english.TryGetValue(phrase.Key, out var original) && !Slots(original).SequenceEqual(Slots(phrase.Value))
                select new Fault(phrase.Key, $"has the slots [{string.Join(" ", Slots(phrase.Value))}], English [{string.Join(" ", Slots(english[phrase.Key]))}]").In(language.Name));
            // A blank text is accepted where English is blank too. For a key that English lacks,
            // GetValueOrDefault gives null, so that phrase is reported above and not a second time
            // here.
            faults.AddRange(
                from phrase in phrases
                where string.IsNullOrWhiteSpace(phrase.Value) && !string.IsNullOrWhiteSpace(english.GetValueOrDefault(phrase.Key))
                select new Fault(phrase.Key, "is empty").In(language.Name));
        }

        ContentAssert.NoFaults(faults);
    }

    [Theory]
    [MemberData(nameof(Apps))]
    public void APhraseThatCountsHasOneFormForEachPluralFormOfItsLanguage(string app)
    {
        var content = ContentOf(app);
        // A bar in the English text is what marks a phrase as counting; the other languages are
        // held to that choice by key.
        var counting = PhraseLoader.ReadAll(content, GameLanguage.English.Code).Where(phrase => phrase.Value.Contains('|')).Select(phrase => phrase.Key).ToHashSet();
        // The number of forms is the number of bars plus one, so "a|b|c" has 3. A counting phrase
        // needs exactly PluralForms of them, and any other phrase exactly one, so a stray bar is a
        // fault as well. English is not excluded and must meet the same rule.
        var faults = from language in Shipped(content)
                     from phrase in PhraseLoader.ReadAll(content, language.Code)
                     let forms = phrase.Value.Split('|').Length
                     where counting.Contains(phrase.Key) ? forms != language.PluralForms : forms > 1
                     select new Fault(phrase.Key, $"has {forms} form(s) split at \"|\", where the language has {language.PluralForms} for a phrase that counts").In(language.Name);

        ContentAssert.NoFaults(faults);
    }

    [Theory]
    [MemberData(nameof(Apps))]
    public void TheTypefaceHasEveryCharacterOfEveryLanguage(string app)
    {
        var content = ContentOf(app);
        // Runes are used instead of chars so that a character stored as a surrogate pair is looked
        // up whole. Distinct names a missing character once per phrase, however often it occurs.
        var faults = from language in Shipped(content)
                     from phrase in PhraseLoader.ReadAll(content, language.Code)
                     let missing = phrase.Value.EnumerateRunes().Where(rune => !Fonts.HasGlyph(rune)).Distinct().ToList()
                     where missing.Count > 0
                     select new Fault(phrase.Key, $"uses {string.Join(", ", missing.Select(Describe))}, which the typeface lacks").In(language.Name);

        ContentAssert.NoFaults(faults);
    }

    /// <summary>The words each language has for a finger on a screen, where the game is played with a mouse.</summary>
    private static readonly Dictionary<string, Regex> touchWords = new()
    {
        ["EN"] = new(@"\b(tap|taps|tapping|tapped|swipe\w*|touch\w*|pinch\w*)\b", RegexOptions.IgnoreCase),
        ["DE"] = new(@"\b(tipp(e|en|t)?|antipp\w*|wisch\w*|berühr\w*)\b", RegexOptions.IgnoreCase),
        ["RU"] = new(@"(косн\w*|каса\w*|тапн\w*|свайп\w*|смахн\w*|проведи пальцем|нажати\w*)", RegexOptions.IgnoreCase),
        ["FR"] = new(@"\b(touche(-la|-le)?|touchez|appui|glisse\w*|balaie\w*)\b", RegexOptions.IgnoreCase),
        ["ES"] = new(@"\b(toca|tócalo|tócala|toque|pulsa el|desliza\w*)\b", RegexOptions.IgnoreCase),
        ["PT"] = new(@"\b(toque|toca|deslize\w*)\b", RegexOptions.IgnoreCase),
        ["IT"] = new(@"\b(tocca\w*|tocco|scorri\w*)\b", RegexOptions.IgnoreCase),
    };

    [Theory]
    [MemberData(nameof(Apps))]
    public void NoPhraseSpeaksOfFingersOnAScreen(string app)
    {
        var content = ContentOf(app);
        // The indexer throws for a code without an entry, so a newly shipped language needs its
        // own pattern in touchWords. Match stops at the first hit, which gives at most one fault
        // per phrase.
        var faults = from language in Shipped(content)
                     from phrase in PhraseLoader.ReadAll(content, language.Code)
                     let found = touchWords[language.Code].Match(phrase.Value)
                     where found.Success
                     select new Fault(phrase.Key, $"says \"{found.Value}\", but the game is played with a mouse").In(language.Name);

        ContentAssert.NoFaults(faults);
    }

    [Fact]
    public void EveryLanguageHasItsHelpPageAndItsSectionOfThePrivacyPageAndTheHelpIsOfferedInEach()
    {
        var content = ContentOf("Zumbra");
        var offered = FlatJson.Parse(content.ReadText(Constants.ResourceName)!, Constants.ResourceName)["FAQLanguages"].Split(',');
        // Splitting at the tag's opening leaves each piece starting with the section's attributes,
        // and Skip(1) drops whatever precedes the first section. If the page is missing, the empty
        // text yields no sections, and each language is then reported as lacking one.
        var sections = (content.ReadText("web/privacy.html") ?? "").Split("<section ").Skip(1).ToList();
        var faults = new List<string>();
        foreach (var language in GameLanguage.All)
        {
            var name = language.Name.ToLowerInvariant();
            var help = content.ReadText($"web/faq/{name}.html");
            // The comparison is with the start of the piece, so id and lang must come first, in
            // this order and with this spacing, and be the only attributes of the tag.
            var privacy = sections.FirstOrDefault(section => section.StartsWith($"id=\"{language.Code}\" lang=\"{language.Tag}\">", StringComparison.Ordinal));
            if (!offered.Contains(language.Name)) faults.Add(new Fault("FAQLanguages", "does not offer the help page").In(language.Name));
            // The checks are chained, so a language gets at most one fault for its help page: a
            // missing page hides the link checks, and a missing mail link hides the check of the
            // privacy link.
            if (help is null) faults.Add(new Fault($"faq/{name}.html", "is missing").In(language.Name));
            else if (!help.Contains("href=\"mailto:support@zumbra.example?subject=Zumbra&amp;body=[fromApp]\"", StringComparison.Ordinal))
                faults.Add(new Fault($"faq/{name}.html", "has no mail link with the game's details").In(language.Name));
            else if (!help.Contains($"href=\"/privacy.html#{language.Code}\"", StringComparison.Ordinal))
                faults.Add(new Fault($"faq/{name}.html", "does not lead to its section of the privacy page").In(language.Name));
            if (privacy is null) faults.Add(new Fault("privacy.html", $"has no section with the id {language.Code}").In(language.Name));
            else if (!privacy.Contains($"href=\"/faq/{name}.html\"", StringComparison.Ordinal))
                faults.Add(new Fault("privacy.html", "does not lead to its own help page").In(language.Name));
        }

        ContentAssert.NoFaults(faults);
    }

    /// <summary>The folders of the pages that come in the language the browser asks for, and the addresses that serve them.</summary>
    private static readonly (string Folder, string Route)[] localizedPages =
        [(WebPages.PagesFolder, "/pages/"), (MediaEndpoint.Folder, MediaEndpoint.Route), (CampaignContent.Folder, CampaignContent.PagesPath)];

    [Fact]
    public void EveryPageAndTextThatTheStandInsServeComesInEveryLanguage()
    {
        var content = new EmbeddedResources([typeof(StandInServices).Assembly]);
        var clock = new ManualClock();
        using var services = new StandInServices(new MemoryFolder(clock), clock, new TextResources());
        var faults = new List<string>();
        foreach (var (folder, route) in localizedPages)
        {
            // The English folder decides which names are requested in every language; a page that
            // exists only in another language is not looked at.
            var names = content.List($"{folder}{PageLanguages.English}/").Select(page => page[(folder.Length + 3)..]).ToList();
            // Without this, an empty listing would let the loop below run zero times and the test
            // pass with nothing checked.
            Assert.NotEmpty(names);
            foreach (var name in names)
            {
                // The pages are requested through the server, with the language given only by the
                // Accept-Language header. The reply must declare that same tag on its html
                // element, so a fallback to English is a fault for the other languages. A reply
                // without a body is read as empty text and fails too.
                faults.AddRange(
                    from language in GameLanguage.All
                    let reply = services.Server.Answer(new Request(HttpMethod.Get, route + name) { Headers = { ["Accept-Language"] = language.Tag } })
                    where !Encoding.UTF8.GetString(reply.Bytes ?? []).Contains($"<html lang=\"{language.Tag}\"", StringComparison.Ordinal)
                    select new Fault(route + name, "is not served in this language").In(language.Name));
            }
        }

        // These texts are keyed by the language's name, not its code or tag. Title and description
        // are checked separately with one message, so a game lacking both gives two equal faults
        // for that language.
        var promoted = new CrossPromotions().All();
        faults.AddRange(
            from game in promoted
            from texts in new[] { game.title!, game.description! }
            from language in GameLanguage.All.Where(language => !texts.ContainsKey(language.Name))
            select new Fault(game.id!, "has no title or no description").In(language.Name));

        ContentAssert.NoFaults(faults);
    }

    // A phrase that counts repeats its slots in each of its forms, and languages have more forms or fewer.
    private static string[] Slots(string text) => [.. Slot.Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>
    /// The code point is written in hexadecimal with at least four digits, so é appears as U+00E9.
    /// </summary>
    private static string Describe(Rune rune) => $"\"{rune}\" (U+{rune.Value:X4})";
}
