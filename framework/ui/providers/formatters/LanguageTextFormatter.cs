namespace Vorl;

/// <summary>Writes a bound text anew, with a function of the caller, whenever it changes and whenever the language does.</summary>
public sealed class LanguageTextFormatter : ComputedProvider
{
    private string? currentLanguage;

    public DataBinding Data { get; set; } = new();
    public Func<string?, string> Write { get; set; } = text => text ?? "";

    public override object Value
    {
        get
        {
            currentLanguage = Loca.Language;
            return Write(Data.Value as string ?? Data.Value?.ToString());
        }
    }

    protected override DataBinding[] Inputs => [Data];

    protected override void OnFrame()
    {
        if (currentLanguage is not null && currentLanguage != Loca.Language) UpdateValue();
    }
}
