namespace Vorl;

/// <summary>Writes a bound value as text, with a function of the caller, whenever it changes and whenever the language does.</summary>
public sealed class LanguageTextFormatter : ComputedProvider
{
    private string? currentLanguage;

    public DataBinding Data { get; set; } = new();
    public Func<object?, string> Write { get; set; } = value => value?.ToString() ?? "";

    public override object Value
    {
        get
        {
            currentLanguage = Loca.Language;
            return Write(Data.Value);
        }
    }

    protected override DataBinding[] Inputs => [Data];

    protected override void OnFrame()
    {
        if (currentLanguage is not null && currentLanguage != Loca.Language) UpdateValue();
    }
}
