namespace Zumbra.Tests;

/// <summary>The demo's options, reached from its top bar: the consent that its form sends the player to, the privacy text, the sound and the language.</summary>
public sealed class DemoOptionsTests
{
    [Fact]
    public void The_consent_form_that_sends_the_player_to_the_options_opens_again_from_them()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoOptions");
        Assert.True(app.Root.PopupManager.IsTopPopup(OptionsContext.Options));

        app.Click("OptionsAdSettings");
        app.RunUntil(() => app.IsActive(nameof(ConsentForm)));
        app.Click("ConsentDecline");
        app.RunToGame();

        Assert.Equal(ConsentChoice.Declined, Services.Find<IConsentService>()!.Choice);
        Assert.False(app.IsActive(nameof(ConsentForm)));
    }

    [Fact]
    public void The_privacy_entry_makes_way_for_the_demo_s_own_privacy_text()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoOptions");
        app.Click("OptionsPrivacy");
        app.Step(2);

        Assert.False(app.Root.PopupManager.IsOpen(OptionsContext.Options));
        Assert.True(app.IsActive("DemoPrivacyPage"));
    }

    [Fact]
    public void The_sound_switch_silences_the_clicks_and_the_choice_is_kept_in_the_save()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoOptions");
        app.Click("SoundSwitch");

        Assert.False(app.Save.SoundEnabled);
        Assert.False(app.Scene.Find("PresentationServices/Sound")!.ActiveSelf);
        app.Restart();
        Assert.False(app.Scene.Find("PresentationServices/Sound")!.ActiveSelf);
    }

    [Fact]
    public void A_language_chosen_in_the_options_reaches_the_screen_and_the_store_s_sheet_and_outlives_a_restart()
    {
        using var app = DemoTestApp.Start();
        app.RunUntil(app.Main.PlatformManager.GetPurchaseProviderInitialized);
        app.Click("DemoOptions");
        app.Click("CurrentLanguageInAvailable");
        app.Click(app.Scene.Find("Dropdown List")!.GetComponentsInChildren<Toggle>()
            .First(entry => entry.ViewObject.GetComponentInChildren<Label>()?.Text == "Русский").ViewObject);
        app.Step(2);
        app.Click("Close");

        Assert.Equal("Russian", app.Save.Language);
        Assert.Contains(app.Scene.FindAll<Label>(), label => label.ViewObject.ActiveInHierarchy && label.PlainText == "Лавка");

        // The store was asked for its products in English, before the language changed.
        app.ClickInView("OnIAPTier2");
        Assert.Contains(app.Find("PurchaseSheet").GetComponentsInChildren<Label>(), label => label.Text == "Сундук кристаллов");

        app.Restart();
        Assert.Equal("Russian", Loca.Language);
    }
}
