/*
 * Turns a phrase key into text through Loca, and sends the value out at creation and again when
 * the check in each frame finds another language.
 */
namespace Vorl;

/// <summary>Provides the translation of a bound phrase key, and follows the language.</summary>
public sealed class LocalizedStringDataProvider : DataProvider
{
    private string? currentLanguage;

    public DataBinding Phrase { get; set; } = new();

    public override object? Value => Phrase.Value is string key ? Loca.Text(key) : null;

    protected override void UpdateValue()
    {
        // Remembers the language of the value sent out, for OnFrame to compare with.
        currentLanguage = Loca.Language;
        OnValueChanged(Value);
    }

    protected override void OnCreated()
    {
        AddBinding(Phrase);
        UpdateValue();
    }

    protected override void OnFrame()
    {
        if (currentLanguage != Loca.Language) UpdateValue();
    }
}
