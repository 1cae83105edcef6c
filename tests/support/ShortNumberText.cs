using System.Globalization;

namespace Zumbra.Tests;

/// <summary>Reads back the amount of a short number as the English screens write it, such as "$1.5K/s" or a sprite tag and "$2.03M".</summary>
internal static class ShortNumberText
{
    public static double AmountIn(string text)
    {
        var number = text[(text.LastIndexOf('>') + 1)..].Replace("+", "").Replace("$", "").Replace("/s", "");
        var group = CalcUtils.units.ToList().IndexOf(number[^1..]);
        return group > 0
            ? double.Parse(number[..^1], CultureInfo.InvariantCulture) * Math.Pow(1000, group)
            : double.Parse(number, CultureInfo.InvariantCulture);
    }
}
