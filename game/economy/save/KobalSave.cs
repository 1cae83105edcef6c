namespace Zumbra;

/// <summary>
/// The game's save record: the streets with their stores and products, the street currencies and the tutorial. The model
/// and the simulation work on this one instance in place; the framework writes it with every save. A list or map stored
/// as null is read as empty.
/// </summary>
public sealed partial class KobalSave : GameSave
{
    /// <summary>Stands for "no name" in every text member of the save.</summary>
    public const string None = "vexa_none";

    /// <summary>Index 0 is the main street; index 1 exists only while an event runs.</summary>
    public List<Street> Streets { get; set => field = value ?? []; } = [];

    /// <summary>The amount held of each street currency, from the first time it was granted.</summary>
    [NotNegative]
    public OrderedDictionary<string, double> Currencies { get; set => field = value ?? []; } = [];

    /// <summary>The highest amount ever held of each currency, and the kept stages of some achievements.</summary>
    public OrderedDictionary<string, double> CurrenciesMax { get; set => field = value ?? []; } = [];

    /// <summary>1000 once the tutorial is finished.</summary>
    [NotNegative]
    public int TutorialStep { get; set; }

    public string? SelectedVIPPod { get; set; }

    /// <summary>A game that has run has its main street, which everything on screen starts from, and only what the definitions know.</summary>
    public override string? FindFault(bool isNew, string? version) => KobalSaveCheck.FindFault(this, isNew, version);

    public override bool StartsAnew(string? version) => KobalSaveMigrations.StartsAnew(version);
}
