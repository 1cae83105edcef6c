using System.Globalization;

namespace Vorl;

/// <summary>A configuration value, parsed once as every type it can be read as, since many are read every frame.</summary>
internal sealed class ConfigValue(string text)
{
    public string Text => text;

    public Reading<bool>? Flag { get; } = bool.TryParse(text, out var flag) ? new(flag) : null;

    public Reading<double>? Number { get; } =
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? new(number) : null;

    public Reading<long>? Integer { get; } = long.TryParse(text, CultureInfo.InvariantCulture, out var integer) ? new(integer) : null;

    public Reading<string?> AsText { get; } = new(text);

    public static Dictionary<string, ConfigValue> ParseAll(IEnumerable<KeyValuePair<string, string>> texts) =>
        texts.ToDictionary(entry => entry.Key, entry => new ConfigValue(entry.Value));
}

/// <summary>A value of one type, with the text under which it is pinned.</summary>
internal sealed class Reading<T>(T value)
{
    /// <summary>What a parameter reads as when it is set nowhere.</summary>
    public static Reading<T> Unset { get; } = new(default!);

    public T Value => value;
    public string Text => field ??= Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    public string Variant => value is bool flag ? flag ? "B" : "A" : Text;
}
