namespace Zumbra;

/// <summary>The remote values, pinned per player, that tune the definitions at each load.</summary>
public sealed record DefinitionTuning
{
    // Any research at all takes this long, so that its timer is seen to run.
    private const double ShortestUnlockTime = 2;

    // Only researches longer than this take the custom time.
    private const double CustomTimeAbove = 180;

    /// <summary>Divides every price but those of event-only products.</summary>
    public double DifficultyMultiplier { get; init; } = 1;

    /// <summary>The research time of every long research while <see cref="UseCustomProductUnlockTime"/> is set; 0 for the shortest.</summary>
    public double ProductUnlockTime { get; init; } = 300;

    public bool UseCustomProductUnlockTime { get; init; }

    /// <summary>Every research takes the shortest time.</summary>
    public bool NoUnlockTime { get; init; }

    /// <summary>The seconds that a research skip removes.</summary>
    public double ProductSkipTime { get; init; } = 300;

    /// <summary>The customers between two customer rewards; 0 for none.</summary>
    public long CustomerRewardOffset { get; init; } = 1000;

    /// <summary>The values stored for this player, or the shipped defaults.</summary>
    public static DefinitionTuning FromPinnedValues()
    {
        var constants = Constants.Instance;
        return new()
        {
            DifficultyMultiplier = constants.GetRemoteDouble(nameof(DifficultyMultiplier), newUser: false, sendEvent: false),
            ProductUnlockTime = constants.GetRemoteDouble(nameof(ProductUnlockTime), newUser: false, sendEvent: false),
            UseCustomProductUnlockTime = constants.GetRemoteBool(nameof(UseCustomProductUnlockTime), newUser: false, sendEvent: false),
            NoUnlockTime = constants.GetRemoteBool(nameof(NoUnlockTime), newUser: false, sendEvent: false),
            ProductSkipTime = constants.GetRemoteDouble(nameof(ProductSkipTime), newUser: false, sendEvent: false),
            CustomerRewardOffset = constants.GetRemoteLong(nameof(CustomerRewardOffset), newUser: false, sendEvent: false),
        };
    }

    /// <summary>Tunes prices and research times and sets the pinned constants. A value that would break the game is replaced and logged.</summary>
    public void Apply(DefinitionTables tables)
    {
        var usable = Usable();
        tables.ProductTimeSkip = usable.ProductSkipTime;
        tables.CustomerRewardOffsetSmall = (int)usable.CustomerRewardOffset;

        var priceFactor = 1 / usable.DifficultyMultiplier;
        foreach (var product in tables.Products.Values)
        {
            if (!product.IsEventOnlyProduct) product.Price = priceFactor * product.Price;
            product.UnlockTime = usable.UnlockTimeOf(product.UnlockTime);
        }
    }

    private double UnlockTimeOf(double unlockTime)
    {
        var custom = UseCustomProductUnlockTime && unlockTime > CustomTimeAbove;
        if (NoUnlockTime || (custom ? ProductUnlockTime : unlockTime) == 0) return ShortestUnlockTime;
        return custom ? ProductUnlockTime : unlockTime;
    }

    private DefinitionTuning Usable() => this with
    {
        DifficultyMultiplier = UsableOr(nameof(DifficultyMultiplier), DifficultyMultiplier, DifficultyMultiplier > 0 && double.IsFinite(DifficultyMultiplier), 1),
        ProductUnlockTime = UsableOr(nameof(ProductUnlockTime), ProductUnlockTime, ProductUnlockTime >= 0 && double.IsFinite(ProductUnlockTime), 0),
        ProductSkipTime = UsableOr(nameof(ProductSkipTime), ProductSkipTime, ProductSkipTime >= 0 && double.IsFinite(ProductSkipTime), 300),
        CustomerRewardOffset = (long)UsableOr(nameof(CustomerRewardOffset), CustomerRewardOffset, CustomerRewardOffset is >= 0 and <= int.MaxValue, 1000),
    };

    private static double UsableOr(string name, double value, bool isUsable, double replacement)
    {
        if (isUsable) return value;

        Log.Error($"The remote value {name} = {value} cannot tune the game; {replacement} is used instead.");
        return replacement;
    }
}
