namespace Vorl;

/// <summary>A bound number counted in a phrase, such as "1,250 gems", in the language in use; it follows a change of language.</summary>
public sealed class CountFormatter : ComputedProvider
{
    private string? currentLanguage;

    public DataBinding Number { get; set; } = new();

    /// <summary>The phrase key, whose forms are split at "|".</summary>
    public DataBinding Phrase { get; set; } = new();

    public override object Value
    {
        get
        {
            currentLanguage = Loca.Language;
            return Number.Value is { } number ? LocaHelper.Count(Phrase.GetValue<string>(), Convert.ToDouble(number, System.Globalization.CultureInfo.InvariantCulture)) : "";
        }
    }

    protected override DataBinding[] Inputs => [Number, Phrase];

    protected override void OnFrame()
    {
        if (currentLanguage is not null && currentLanguage != Loca.Language) UpdateValue();
    }
}
