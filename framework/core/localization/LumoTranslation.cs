namespace Vorl;

/// <summary>A phrase in one language.</summary>
public sealed class LumoTranslation(string language)
{
    public string Language => language;
    public string? Text { get; set; }

    /// <summary>An asset that goes with the phrase, such as a sprite or a sound.</summary>
    public object? Object { get; set; }
}
