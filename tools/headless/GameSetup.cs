namespace Zumbra.Tools;

/// <summary>How a <see cref="HeadlessGame"/> differs from the game as it ships.</summary>
internal sealed record GameSetup
{
    public Func<AppDefinition> Define { get; init; } = ZumbraApp.Define;

    /// <summary>Null for a new one.</summary>
    public HeadlessDevice? Device { get; init; }

    /// <summary>Where the stand-ins keep their state; null for a folder in memory.</summary>
    public IDataFolder? StandInFolder { get; init; }

    /// <summary>The clock of the outside services; null for the device's own, so that setting the device's clock moves theirs too.</summary>
    public TimeProvider? ServiceClock { get; init; }

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The answer that the player has given before; without one the consent form holds up the start.</summary>
    public ConsentChoice Consent { get; init; } = ConsentChoice.Allowed;

    /// <summary>False for a device without a network and without any outside service.</summary>
    public bool HasServices { get; init; } = true;

    /// <summary>Values in place of those in "Consts".</summary>
    public Dictionary<string, object> Consts { get; init; } = [];

    /// <summary>Texts in place of shipped resources, by the name that the game asks for.</summary>
    public Dictionary<string, string> Resources { get; init; } = [];

    /// <summary>Runs once, before the first app exists: the place to set up files, the clock or the web.</summary>
    public Action<HeadlessGame>? Prepare { get; init; }

    /// <summary>Runs at every start, between installing the stand-ins and building the scene: the place to replace a service.</summary>
    public Action? BeforeScene { get; init; }
}
