namespace Zumbra.Tests;

/// <summary>What the player holds at one moment: the street's money and every item of the inventory, gems among them.</summary>
internal sealed record Holdings(double Money, IReadOnlyDictionary<string, int> Items)
{
    public const string Gems = "Premium";

    public static Holdings Of(TestApp app) => new(
        app.Save.Currencies.GetValueOrDefault("Money"),
        (app.Data.CurrentData?.Items ?? []).ToDictionary(item => item.Key, item => item.Value.Amount));

    public int Amount(string item) => Items.GetValueOrDefault(item);

    /// <summary>What these hold less than the others, as "Money 1500 < 2000"; money may grow meanwhile, and nothing else.</summary>
    public IEnumerable<string> LessThan(Holdings before)
    {
        if (!(Money >= before.Money)) yield return $"Money {Money} < {before.Money}";
        foreach (var (item, amount) in before.Items.Where(item => Amount(item.Key) < item.Value)) yield return $"{item} {Amount(item)} < {amount}";
    }
}
