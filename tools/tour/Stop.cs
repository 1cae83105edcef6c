namespace Zumbra.Tools;

/// <summary>One sight of the tour, reached in an app of its own.</summary>
/// <param name="Name">Unique; also the name of its picture.</param>
/// <param name="Reach">Plays from the app's start to the sight.</param>
internal sealed record Stop(string Name, Action<HeadlessApp> Reach)
{
    public Func<AppDefinition> Define { get; init; } = ZumbraApp.Define;

    /// <summary>Sets up the device before the app starts: a save, the clock, the network.</summary>
    public Action<HeadlessDevice>? Prepare { get; init; }

    /// <summary>The time that animations get before the picture is taken.</summary>
    public double SettleSeconds { get; init; } = 1;
}
