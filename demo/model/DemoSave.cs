namespace Vorl.Demo;

/// <summary>The demo's part of the savegame.</summary>
public sealed class DemoSave : GameSave
{
    [NotNegative]
    public double Money { get; set; } = 100;

    /// <summary>The level of each factory, by index; absent in a new save.</summary>
    [NotNegative]
    public int[]? UpgradeLevel { get; set; }
}
