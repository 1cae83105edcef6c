namespace Vorl;

/// <summary>Starts the app in the device's language when "Consts" offers it, else in English.</summary>
public sealed class LocaSetup : Component
{
    public static readonly IReadOnlyList<string> SUPPORTED_LANGUAGES = [.. GameLanguage.All.Select(language => language.Code)];

    /// <summary>The names of the languages the app offers.</summary>
    public static string[] LanguagesFromConstants() =>
        Constants.Instance.Get(Constants.Type.Languages)?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [];

    protected override void OnCreated()
    {
        var store = LumoLocalization.GetInstance();
        var offered = LanguagesFromConstants();
        foreach (var name in offered.Except(store.Languages)) Log.Error($"Language defined in consts, but no loca found: {name}");
        store.SetLanguage(ChooseLanguage(offered));
    }

    private static string ChooseLanguage(string[] offered)
    {
        var deviceCode = LocaHelper.Get2LetterISOCodeFromSystemLanguage();
        return GameLanguage.All.FirstOrDefault(language => language.Code == deviceCode && offered.Contains(language.Name), GameLanguage.English).Name;
    }
}
