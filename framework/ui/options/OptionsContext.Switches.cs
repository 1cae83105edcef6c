/*
 * Flips the player's switches and applies a newly chosen language. Music, sound and confirmation
 * go to the save, battery saving to the device preferences, and each switch change is also
 * reported as a tracking property. The constructor calls the two Read methods once if there is a
 * save; afterwards the toggles run on the view's commands, while ApplyChosenLanguage polls the
 * list's index at each Update.
 */
namespace Vorl;

// The switches, kept in the save or the preferences, and the language.
public sealed partial class OptionsContext
{
    private const int SavingFrameRate = 30;
    private const int FullFrameRate = 60;

    /// <summary>
    /// Without a save the switch still flips on screen, but nothing keeps it.
    /// </summary>
    public void ToggleMusic()
    {
        MusicEnabled = !MusicEnabled;
        saveData?.MusicEnabled = MusicEnabled;
        Tracking.SetUserProperty("Music", FlagText(MusicEnabled));
    }

    public void ToggleSound()
    {
        SoundEnabled = !SoundEnabled;
        saveData?.SoundEnabled = SoundEnabled;
        Tracking.SetUserProperty("Sound", FlagText(SoundEnabled));
    }

    /// <summary>Turning it off is asked first: without it, premium currency is spent at a single click.</summary>
    public void ToggleConfirmationOption()
    {
        if (!ConfirmationEnabled)
        {
            SetConfirmationOption(true);
            return;
        }

        // The answer is turned round: a yes (true) calls SetConfirmationOption(false), and a no
        // calls it with true, so the option stays on.
        popupManager.OpenPopup(SharedPopups.GenericConfirm, new GenericConfirmPopupContext(popupManager,
            "ConfirmationOptionConfirmationTitle", "ConfirmationOptionConfirmationDescription", confirmed => SetConfirmationOption(!confirmed)));
    }

    public void SetConfirmationOption(bool enabled)
    {
        saveData?.ConfirmationEnabled = enabled;
        ConfirmationEnabled = enabled;
        Tracking.SetUserProperty("Confirmation", FlagText(enabled));
    }

    public void ToggleBatterySaving()
    {
        // Must come first, because the two lines below read the new IsBatterySavingMode.
        ApplyBatterySaving(!IsBatterySavingMode);
        Device.Preferences.SetInt(BatterySavingModeKey, IsBatterySavingMode ? 1 : 0);
        Tracking.SetUserProperty(BatterySavingModeKey, FlagText(IsBatterySavingMode));
    }

    private void ReadSwitches(GameSave save)
    {
        (MusicEnabled, SoundEnabled, ConfirmationEnabled) = (save.MusicEnabled, save.SoundEnabled, save.ConfirmationEnabled);
        Tracking.SetUserProperty("Music", FlagText(MusicEnabled));
        Tracking.SetUserProperty("Sound", FlagText(SoundEnabled));
        Tracking.SetUserProperty("Confirmation", FlagText(ConfirmationEnabled));
    }

    private void ApplyBatterySaving(bool on)
    {
        IsBatterySavingMode = on;
        Device.Display.TargetFrameRate = on ? SavingFrameRate : FullFrameRate;
    }

    private void ReadLanguages(GameSave save)
    {
        // Matches the privacy text that the constructor builds, so the first Update does not build
        // it again.
        oldLanguage = save.Language;
        AvailableLanguages = new Collection<string>(LumoLocalization.GetInstance().Languages);
        CurrentLanguage = save.Language;
        // This is -1 if the save's language is not in the list; ApplyChosenLanguage then does
        // nothing until a language is picked.
        CurrentLanguageInAvailable = AvailableLanguages.IndexOf(save.Language);
    }

    /// <summary>The language list writes only the index of the chosen language; the rest follows it here.</summary>
    private void ApplyChosenLanguage()
    {
        var index = CurrentLanguageInAvailable;
        if (saveData is null || index < 0 || index >= AvailableLanguages.Count || AvailableLanguages[index] == CurrentLanguage) return;

        // Writing to the save makes it differ from oldLanguage, which has Update rebuild the
        // privacy text.
        CurrentLanguage = saveData.Language = AvailableLanguages[index];
        VorlMain.Instance.PlatformManager.SetLanguage(CurrentLanguage);
    }

    private static string FlagText(bool flag) => flag ? bool.TrueString : bool.FalseString;
}
