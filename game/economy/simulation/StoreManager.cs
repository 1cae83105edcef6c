namespace Zumbra;

/// <summary>
/// Advances the streets of the save by one step: constructions and researches, needs and supply, customers won, the
/// stores' income factors and the sales. The tables it derives are rebuilt from the save at every step and not saved.
/// </summary>
public sealed partial class StoreManager(KobalGame game, KobalSave save, KobalBonusManager bonus)
{
    private readonly KobalGame game = game;
    private readonly KobalSave save = save;
    private readonly KobalBonusManager bonus = bonus;

    public List<StreetInformation> StreetInformations { get; } = [.. save.Streets.Select(_ => new StreetInformation())];

    /// <summary>The tables of one street, read by the views.</summary>
    public sealed class StreetInformation
    {
        public OrderedDictionary<string, double> TagSupply { get; } = [];
        public OrderedDictionary<string, double> TagNeeds { get; } = [];
        public OrderedDictionary<string, double> StoreMultipliers { get; } = [];
        public OrderedDictionary<string, double> ProductUnitSells { get; } = [];
        public OrderedDictionary<string, int[]> StoreProductLevels { get; } = [];
    }

    public static double GetMultiplierForLevel(int level) => 1 + 0.25 * (level - 1);
}
