using System.Globalization;

namespace Vorl;

/// <summary>Fills numbered placeholders by invariant rules, without the noise in a double's last digits.</summary>
public static class TextFormat
{
    private static readonly PlainNumbers rules = new();

    /// <exception cref="FormatException">The format does not fit the arguments.</exception>
    public static string Format(string format, params ReadOnlySpan<object?> args) => string.Format(rules, format, args);

    private sealed class PlainNumbers : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        /// <summary>
        /// A double without a format of its own gets 15 digits, so 0.1 + 0.2 reads 0.3 and not
        /// 0.30000000000000004. Null becomes an empty text.
        /// </summary>
        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            double number => WithoutNegativeZero(number.ToString(format ?? "G15", CultureInfo.InvariantCulture)),
            float number => WithoutNegativeZero(number.ToString(format, CultureInfo.InvariantCulture)),
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            _ => arg?.ToString() ?? "",
        };

        /// <summary>
        /// Drops the minus when the text has no digit from 1 to 9: "-0.00" becomes "0.00", while
        /// "-0.05" stays.
        /// </summary>
        private static string WithoutNegativeZero(string text) =>
            text.StartsWith("-0", StringComparison.Ordinal) && !text.AsSpan().ContainsAnyInRange('1', '9') ? text[1..] : text;
    }
}
