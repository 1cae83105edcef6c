/*
 * Drives the options dialog and the pages it opens: the switches, the language list, the privacy
 * and help pages and the sign-in row. Each test starts its own game, clicks views by name and then
 * checks the save, the shown text or the address handed to the device. Choices that have to last
 * are checked again after a restart. StartPastTheTutorial is also the starting point of other test
 * classes, so a change to its street reaches them too.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class OptionsTests
{
    /// <summary>
    /// Leads from the name of a switch's view to the saved flag behind it. The theory takes its
    /// cases from the keys, so a new entry is tested at once, but IsHeard must learn it too: it
    /// takes any name other than SoundSwitch for the music.
    /// </summary>
    private static readonly Dictionary<string, Func<KobalSave, bool>> switches = new()
    {
        ["SoundSwitch"] = save => save.SoundEnabled,
        ["MusicSwitch"] = save => save.MusicEnabled,
    };

    /// <summary>
    /// Hands out only the names, which the test runner can print and tell apart; the test looks up
    /// the flag's reader itself.
    /// </summary>
    public static TheoryData<string> Switches => [.. switches.Keys];

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_turns_its_sound_off_and_on_and_the_choice_outlives_a_restart(string name)
    {
        using var app = StartPastTheTutorial();
        app.Click("OptionsButton");
        app.Click(name);
        Assert.False(switches[name](app.Save));
        Assert.False(IsHeard(app, name));

        app.Click("Close");
        app.Restart();
        // The flag alone would not do: after a load the saved choice must also be applied to the
        // scene, which IsHeard looks at.
        Assert.False(switches[name](app.Save));
        Assert.False(IsHeard(app, name));

        app.Click("OptionsButton");
        app.Click(name);
        Assert.True(switches[name](app.Save));
        Assert.True(IsHeard(app, name));
    }

    [Fact]
    public void Turning_the_confirmation_off_is_asked_first_and_no_leaves_it_on()
    {
        using var app = StartPastTheTutorial();
        app.Click("OptionsButton");
        app.Click("ConfirmationSwitch");
        Assert.True(app.Main.PopupManager.IsTopPopup(SharedPopups.GenericConfirm));

        app.Click("No");
        Assert.True(app.Save.ConfirmationEnabled);
        app.Click("ConfirmationSwitch");
        app.Click("Yes");
        Assert.False(app.Save.ConfirmationEnabled);
        Assert.True(app.Main.PopupManager.IsTopPopup(GamePopups.Options));

        // Turning it back on asks nothing, so the save changes with this click and no Yes is
        // needed.
        app.Click("ConfirmationSwitch");
        Assert.True(app.Save.ConfirmationEnabled);
    }

    [Fact]
    public void The_language_chosen_in_the_list_is_shown_at_once_and_after_a_restart()
    {
        using var app = StartPastTheTutorial(new() { BeforeScene = AddGerman });
        app.Click("OptionsButton");
        app.Click("CurrentLanguageInAvailable");
        // The entry is picked by its label and not by its place, so the order of the list may
        // change. The list writes the language's own name, Deutsch, while the save keeps German.
        app.Click(app.Scene.Find("Dropdown List")!.GetComponentsInChildren<Toggle>()
            .First(entry => entry.ViewObject.GetComponentInChildren<Label>()?.Text == "Deutsch").ViewObject);
        app.Step(2);

        Assert.Equal("German", app.Save.Language);
        Assert.Equal("Einstellungen", app.Find("Options/Dialog/Paper/Ribbon/Title").GetComponent<Label>()!.Text);
        Assert.StartsWith("Spieler-ID: ", app.Find("PlayerId").GetComponentInChildren<Label>()!.Text, StringComparison.Ordinal);

        app.Restart();
        // Read before the options are opened, so it is the load that has to bring the language
        // back and not the dialog.
        Assert.Equal("German", Loca.Language);
        app.Click("OptionsButton");
        Assert.Equal("Einstellungen", app.Find("Options/Dialog/Paper/Ribbon/Title").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_privacy_page_is_the_site_s_page_and_every_outside_service_is_said_to_be_unused()
    {
        using var app = StartPastTheTutorial();
        app.Click("OptionsButton");
        app.Click("OptionsPrivacy");
        app.Run(1);

        Assert.Contains(app.Find("Blocks").GetComponentsInChildren<Label>(), label => label.Text == "Your data and Zumbra");
        var processors = OptionsContext.PRIVACY_PARTS.Where(key => key.StartsWith("PrivacyProcessor", StringComparison.Ordinal)).ToList();
        // Assert.All accepts an empty list, so the count keeps the check below from passing on
        // nothing. It has to change along with the PrivacyProcessor entries in PRIVACY_PARTS.
        Assert.Equal(15, processors.Count);
        Assert.All(processors, key => Assert.StartsWith("Not used in this build", Loca.Text(key + "Description"), StringComparison.Ordinal));

        app.Click("PrivacyOpenWebsite");
        Assert.EndsWith("/privacy.html#EN", app.Device.OpenedAddresses.Last(), StringComparison.Ordinal);
        app.Click("Close");
        Assert.True(app.Main.PopupManager.IsTopPopup(GamePopups.Options));
    }

    [Fact]
    public void The_help_button_opens_the_help_page()
    {
        using var app = StartPastTheTutorial();
        app.Click("OptionsButton");
        app.Click("OptionsHelp");
        app.Run(1);

        Assert.Contains(app.Find("Blocks").GetComponentsInChildren<Label>(), label => label.Text == "Help for your street");
    }

    [Fact]
    public void The_help_page_leads_to_a_support_mail_that_carries_the_details_about_the_game()
    {
        using var app = StartPastTheTutorial();
        app.Click("OptionsButton");
        app.Click("OptionsHelp");
        app.Run(1);

        // The link stands at the foot of the page, below what the view shows without scrolling.
        var foot = app.Find("Blocks").GetComponentsInChildren<Label>().First(label => label.Text.StartsWith("Still stuck?", StringComparison.Ordinal));
        // Calls Follow with the link's target in place of a click, which could not reach a link
        // out of view. The mail address then turns up among the addresses the device was asked to
        // open.
        var view = app.Find("PrivacyPolicyPage").GetComponentInChildren<WebPageView>()!;
        view.Follow(view.CurrentAddress, foot.GetComponent<PageLinks>()!.Links[0].Href);

        // The mail's text travels percent-encoded in the address, so it is decoded before spaces
        // and line breaks can be matched.
        var mail = Uri.UnescapeDataString(app.Device.OpenedAddresses.Last());
        Assert.StartsWith("mailto:" + Constants.Instance.Get(Constants.Type.SupportMail) + "?", mail, StringComparison.Ordinal);
        Assert.Contains("Please tell us what happened:\n\n", mail, StringComparison.Ordinal);
        Assert.Contains("UserId: " + app.Main.PlatformManager.UserId, mail, StringComparison.Ordinal);
    }

    /// <summary>
    /// Klingon is the case of a language the pages do not have: they fall back to the English
    /// heading.
    /// </summary>
    [Theory]
    [InlineData("German", "OptionsPrivacy", "Deine Daten und Zumbra")]
    [InlineData("Russian", "OptionsPrivacy", "Твои данные и Zumbra")]
    [InlineData("Portuguese", "OptionsHelp", "Ajuda para a sua rua")]
    [InlineData("Klingon", "OptionsPrivacy", "Your data and Zumbra")]
    public void The_pages_open_in_the_player_s_language(string language, string button, string heading)
    {
        using var app = StartPastTheTutorial();
        // Set in the running game's save, so the page has to look up the language when it opens
        // and not when the game starts.
        app.Save.Language = language;
        app.Click("OptionsButton");
        app.Click(button);
        app.Run(1);

        Assert.Equal(heading, TopOfPage(app));
    }

    [Fact]
    public void The_privacy_page_opens_at_the_section_of_the_player_s_language_and_its_index_leads_to_the_others()
    {
        using var app = StartPastTheTutorial();
        app.Save.Language = "German";
        app.Click("OptionsButton");
        app.Click("OptionsPrivacy");
        app.Run(1);

        var view = app.Find("PrivacyPolicyPage").GetComponentInChildren<WebPageView>()!;
        Assert.Equal(WebPages.Site + "/privacy.html#DE", view.OpenedAddress);
        Assert.Equal("Deine Daten und Zumbra", TopOfPage(app));

        // The player's own scrolling lets go of the section.
        app.Scroll("PageScroll", -2);
        app.Run(1);
        Assert.NotEqual("Deine Daten und Zumbra", TopOfPage(app));

        // The index is the first view on the page with links. Single fails the test if the index
        // leads to the Russian section twice or not at all.
        var index = app.Find("Blocks").GetComponentsInChildren<PageLinks>().First();
        view.Follow(view.CurrentAddress, index.Links.Single(link => link.Href == "#RU").Href);
        app.Run(1);
        Assert.Equal("Твои данные и Zumbra", TopOfPage(app));
        Assert.Equal(WebPages.Site + "/privacy.html#RU", view.CurrentAddress);
    }

    [Theory]
    [InlineData("OptionsPrivacy", "PrivacyText")]
    [InlineData("OptionsHelp", "HelpText")]
    public void Without_a_network_the_pages_show_the_game_s_own_texts(string button, string text)
    {
        // HasServices = false plays the missing network; the pages then have to fill the Offline
        // view from the game's own phrases.
        using var app = StartPastTheTutorial(new() { HasServices = false });
        app.Click("OptionsButton");
        app.Click(button);
        app.Run(1);

        Assert.True(app.Find("Offline").ActiveInHierarchy);
        Assert.NotEmpty(app.Find(text).GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_sign_in_row_names_the_kind_of_account_and_not_the_service_behind_it()
    {
        using var app = StartPastTheTutorial();
        app.Click("OptionsButton");

        var texts = app.Find("SignIns").GetComponentsInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Sign in with the games service", texts);
        // The service's name is asked of the platform manager, so the check holds for whichever
        // one the game reports.
        Assert.DoesNotContain(texts, text => text.Contains(app.Main.PlatformManager.PlatformSpecificAuthMethod, StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts a game on a street with one store, 100 customers and 1000 money, enough for tests
    /// that only need the street's buttons and popups. The caller owns the app and has to dispose
    /// it.
    /// </summary>
    internal static TestApp StartPastTheTutorial(GameSetup? setup = null)
    {
        var app = TestApp.Start(setup);
        app.ContinueOnStreet(stores: 1, customers: 100, money: 1000);
        return app;
    }

    /// <summary>The first text that the page shows at the top of its view.</summary>
    private static string TopOfPage(TestApp app)
    {
        // The content moves when the page scrolls while its parent stays, so the parent's
        // rectangle is the window through which the page is seen.
        var view = app.Find("PageScroll").GetComponent<ScrollView>()!.Content!.Parent!.WorldRect;
        // A label counts as soon as a part of it lies in the window. Of those, the one with the
        // greatest Top is the highest, as world coordinates grow upwards: with tops at 900 and
        // 700, the label at 900 is taken. If no label overlaps the window, the method throws.
        return app.Find("Blocks").GetComponentsInChildren<Label>()
            .Where(label => label.RectTransform.WorldRect.Overlaps(view))
            .MaxBy(label => label.RectTransform.WorldRect.Top)!.Text;
    }

    /// <summary>
    /// The two switches act by different means: the sound's object is switched off as a whole,
    /// whereas for the music it is the source that stops playing.
    /// </summary>
    private static bool IsHeard(TestApp app, string name) => name == "SoundSwitch"
        ? app.Scene.Find("PresentationServices/Sound")!.ActiveSelf
        : app.Scene.Find("PresentationServices/Music")!.GetComponent<AudioSource>()!.IsPlaying;

    /// <summary>
    /// Adds just the two phrases the language test reads back, the dialog's title and the words
    /// before the player's id.
    /// </summary>
    private static void AddGerman()
    {
        var store = LumoLocalization.GetInstance();
        store.AddTranslation("German", "OptionsTitle").Text = "Einstellungen";
        store.AddTranslation("German", "VexaHubId").Text = "Spieler-ID";
    }
}
