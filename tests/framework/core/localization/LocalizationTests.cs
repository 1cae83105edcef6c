/*
 * Runs the localisation code in a headless app whose texts come from a small in-memory set, and
 * reads results through texts, logs and the list of missing phrases. Most tests start the app with
 * the shared content, whose offered languages and files disagree on purpose. The device language
 * test passes its own culture, and the last one loads the content the game ships. The store is
 * reached through static members, so each test starts an app of its own and disposes of it.
 */
using System.Globalization;

namespace Zumbra.Tests;

public class LocalizationTests
{
    /// <summary>
    /// French is offered without a file, and Spanish has a file without being offered. The English
    /// shop text mixes line endings and holds a blank line, a line without a phrase, a second
    /// equals sign, a written-out line break and a remark. SubTitle stands before Title, so a
    /// search for Title that matched inside a longer key would return "Cheap".
    /// </summary>
    private static readonly TextResources Content = new(
        ("Consts.json", """{ "Languages": "English,German,French" }"""),
        ("Loca/EN_Shop.txt", "SubTitle = Cheap\r\nTitle = Shop\n\nno phrase here\nSum = a = b\\nc // a remark\nCost = {0} for {1}"),
        ("Loca/EN_Street.txt", "Street = Street"),
        ("Loca/DE_Shop.txt", "Title = Laden\nAbbreviationHours = Std.\nAbbreviationMinutes = Min."),
        ("Loca/ES_Shop.txt", "Title = Tienda"));

    [Fact]
    public void EveryShippedFileIsLoadedOnFirstUse()
    {
        using var app = Content.Start();
        // Nothing is loaded yet, so the direct lookup finds no text; the first Loca.Text call
        // below brings the files in.
        Assert.Null(LumoLocalization.GetTranslationText("Title"));

        Assert.Equal(["Shop", "Street", "a = b\nc", ""], new[] { "Title", "Street", "Sum", null }.Select(Loca.Text));
        Assert.Equal("3 for tea", Loca.Format("Cost", 3, "tea"));
        Assert.Equal(["English", "German", "Spanish"], LumoLocalization.GetInstance().Languages);
        Assert.Empty(LumoLocalization.MissingPhrases);

        // One argument for two placeholders yields the unfilled format, and the error names the
        // key.
        Assert.Equal("{0} for {1}", Loca.Format("Cost", 3));
        Assert.Contains("Cost", Assert.Single(app.Log.Errors));
    }

    [Fact]
    public void AMissFallsBackToEnglishThenToTheKeyAndIsReportedOnce()
    {
        using var app = Content.Start();
        LumoLocalization.GetInstance().SetLanguage("German");

        // The second round must add nothing to the logs checked below.
        for (var i = 0; i < 2; i++) Assert.Equal(["Laden", "Street", "Nowhere"], new[] { "Title", "Street", "Nowhere" }.Select(Loca.Text));
        Assert.Null(LumoLocalization.GetTranslationText("Optional", logOnError: false));

        // Street is found in English, so it only earns a warning; Nowhere is in neither language
        // and also earns an error.
        Assert.Equal(["Phrase Street not found in language German", "Phrase Nowhere not found in language German"], app.Log.Warnings);
        Assert.Equal(["Phrase Nowhere not found!"], app.Log.Errors);
        Assert.Equal(["Street", "Nowhere"], LumoLocalization.MissingPhrases);
    }

    [Fact]
    public void ListenersHearOfANewLanguageOnceAndWriteInIt()
    {
        using var app = Content.Start();
        var store = LumoLocalization.GetInstance();
        var heard = new List<string>();
        Assert.Equal("$1,234", LocaHelper.AsExponentialString(1234, true));
        // The text is built inside the handler, which shows that separators and units have already
        // changed when the event is raised. 3725 seconds are 1 h 2 min 5 s, and the seconds are
        // dropped.
        LumoLocalization.OnLocalizationChanged += () => heard.Add($"{LocaHelper.AsExponentialString(1234, true)} {LocaHelper.AsTimeString(3725)}");

        store.SetLanguage("German");
        store.SetLanguage("German");

        Assert.Equal(["$1.234 1Std.2Min."], heard);
    }

    [Theory]
    [InlineData("de-AT", "DE", "German")]
    [InlineData("es-ES", "ES", "English")]
    [InlineData("he-IL", "IW", "English")]
    [InlineData("hi-IN", "EN", "English")]
    public void TheDeviceLanguageIsChosenOnlyWhenOffered(string deviceCulture, string code, string language)
    {
        var device = new HeadlessDevice { Resources = Content, Culture = new NamedCulture(deviceCulture) };
        using var app = HeadlessApp.Start(_ => Loca.Install(), device);

        Assert.Equal(language, Loca.Language);
        Assert.Contains($"Lang: {code}", app.Log.Lines);
        Assert.Equal(["Language defined in consts, but no loca found: French"], app.Log.Errors);
    }

    [Fact]
    public void ASecondStoreAbsorbsTheFirst()
    {
        using var app = Content.Start();
        var (first, second) = (LumoLocalization.GetInstance(), new LumoLocalization());
        second.AddTranslation("English", "Title").Text = "Store";
        second.AddTranslation("English", "Own").Text = "Mine";

        app.Scene.Add(new ViewObject("Second", second));

        Assert.True(first.IsDestroyed);
        // Title exists in both stores and reads "Shop", not "Store"; Own exists only in the second
        // and survives.
        Assert.Equal(("Shop", "Mine"), (Loca.Text("Title"), Loca.Text("Own")));
        second.ViewObject.SetActive(false);
        Assert.Null(LumoLocalization.Instance);
        Assert.Empty(LumoLocalization.Translations);
    }

    [Theory]
    [InlineData("Title", "de", "Laden")]
    [InlineData("Title", "it", "Shop")]
    [InlineData("Sub", "en", "Cheap")]
    [InlineData("Nowhere", "en", "")]
    [InlineData("", "en", "")]
    public void ASinglePhraseIsReadWithoutTheStore(string key, string languageCode, string expected)
    {
        using var app = Content.Start();
        // "Sub" is answered by the line that starts with it, SubTitle. Italian has no file, so
        // English answers, and an unknown or empty key gives an empty text.
        Assert.Equal(expected, PhraseLoader.ReadSingle(key, languageCode, "Shop"));
    }

    [Fact]
    public void TheGameShipsItsLanguagesAndTheTimeUnits()
    {
        using var app = HeadlessApp.Start(ZumbraApp.Define() with { BuildScene = _ => Loca.Install() });

        // 90061 is 1 d 1 h 1 min 1 s, of which the two largest units are written.
        Assert.Equal(("1d1h", "1min1s"), (LocaHelper.AsTimeString(90061), LocaHelper.AsTimeString(61)));
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>Needs no culture data on the machine.</summary>
    private sealed class NamedCulture(string name) : CultureInfo("")
    {
        /// <summary>
        /// Every other property still answers as the invariant culture does, so the language can
        /// only be derived from this name.
        /// </summary>
        public override string Name => name;
    }
}
