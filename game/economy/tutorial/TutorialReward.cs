using System.Globalization;

namespace Zumbra;

/// <summary>The reward of one tutorial step, written as kind, phrase key and amount joined by "_", as in "N_TutorialMoneyReward_100".</summary>
public sealed record TutorialReward(string Kind, string Key, double Amount)
{
    public const string Normal = "N";
    public const string Premium = "P";

    public static TutorialReward Parse(string text)
    {
        var parts = text.Split('_');
        var amount = parts.Length > 2 && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return new TutorialReward(parts[0], parts.Length > 1 ? parts[1] : "", amount);
    }

    public bool IsMoney => Key.Contains("Money", StringComparison.Ordinal);
    public bool IsBoost => Key.Contains("Boost", StringComparison.Ordinal);
    public bool IsProductBox => Key.Contains("ProductBox", StringComparison.Ordinal);
}
