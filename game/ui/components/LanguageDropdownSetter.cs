/*
 * Turns the dropdown's index into a language and writes it to the options, the save and the
 * platform manager, which keeps the three in step.
 */
namespace Zumbra;

/// <summary>Bound to the language dropdown's change: the chosen language becomes the game's.</summary>
public sealed class LanguageDropdownSetter : Component
{
    private GameContext? gameContext;

    public Dropdown? Dropdown { get; set; }
    public ContextHolder? GameContextHolder { get; set; }

    public void ChangeLanguage()
    {
        gameContext ??= GameContextHolder?.Context as GameContext;
        if (Dropdown is null || gameContext?.Popups?.Options is not { } options) return;

        options.CurrentLanguageInAvailable = Dropdown.Value;
        // The dropdown must list its entries in the order of AvailableLanguages: value 2 takes the
        // third.
        options.CurrentLanguage = options.AvailableLanguages[Dropdown.Value];
        gameContext.Model.SaveData.Language = options.CurrentLanguage;
        VorlMain.Instance.PlatformManager.SetLanguage(options.CurrentLanguage);
    }
}
