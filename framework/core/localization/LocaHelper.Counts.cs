namespace Vorl;

public static partial class LocaHelper
{
    private const char FormSeparator = '|';

    /// <summary>
    /// A phrase that counts something holds one form for each plural form of its language, split at "|", and its
    /// {0} is the count: "{0} gem|{0} gems". This is the form for that count; a phrase of one form is itself.
    /// </summary>
    public static string FormFor(string phrase, object? count)
    {
        if (!phrase.Contains(FormSeparator) || !TryNumber(count, out var number)) return phrase;

        var forms = phrase.Split(FormSeparator);
        var language = GameLanguage.Named(LumoLocalization.Instance?.CurrentLanguage);
        return forms[Math.Clamp(language.PluralFormOf(number), 0, forms.Length - 1)].Trim();
    }

    /// <summary>"1 gem", "1,250 gems": the phrase's form for the amount, with the amount written as the language writes whole numbers.</summary>
    public static string Count(string? phrase, double amount)
    {
        var written = double.IsFinite(amount) ? Math.Round(amount).ToString("#,0", Culture) : "";
        return FormFor(Loca.Text(phrase), amount).Replace("{0}", written, StringComparison.Ordinal);
    }

    private static bool TryNumber(object? value, out double number)
    {
        (var found, number) = value switch
        {
            double d => (true, d),
            float f => (true, f),
            int i => (true, i),
            long l => (true, l),
            _ => (false, 0d),
        };
        return found;
    }
}
