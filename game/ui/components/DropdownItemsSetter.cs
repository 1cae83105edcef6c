namespace Zumbra;

/// <summary>Fills a dropdown with the translations of the bound phrase keys and chooses the start value, or the player's language.</summary>
public sealed class DropdownItemsSetter : ComponentSingleSetter<Dropdown, Collection<string>?>
{
    private GameContext? gameContext;

    public ContextHolder? GameContextHolder { get; set; }

    /// <summary>The index to choose, as text; 0 when it is none or not a number.</summary>
    public DataBinding StartValue { get; set; } = new();

    /// <summary>The keys are languages: the player's own is chosen.</summary>
    public bool IsLanguage { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        AddBinding(StartValue);
    }

    protected override void OnValueChanged(Collection<string>? newValue)
    {
        if (newValue is null) return;

        var keys = newValue.ToList();
        Target.Options = [.. keys.Select(Translation)];
        Target.Value = IsLanguage && LanguageIndex(keys) is >= 0 and var language ? language : StartIndex();
    }

    private static string Translation(string key) => LumoLocalization.GetTranslationText(key, logOnError: true) is { Length: > 0 } text ? text : key;

    private int StartIndex() => int.TryParse(StartValue.Value?.ToString(), out var index) ? index : 0;

    private int LanguageIndex(List<string> keys)
    {
        gameContext ??= GameContextHolder?.Context as GameContext;
        return gameContext is null ? -1 : keys.IndexOf(gameContext.Model.SaveData.Language);
    }
}
