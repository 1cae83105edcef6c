namespace Zumbra.Tools;

/// <summary>One sight of the tour, reached in a game of its own.</summary>
/// <param name="Name">Unique; also the name of its picture.</param>
/// <param name="Reach">Plays from the game screen to the sight.</param>
internal sealed record Stop(string Name, Action<HeadlessGame> Reach)
{
    public GameSetup Setup { get; init; } = new();

    /// <summary>True for a sight on the way to the game screen: <see cref="Reach"/> then plays from the first frame.</summary>
    public bool FromLaunch { get; init; }

    /// <summary>The time that animations get before the picture is taken.</summary>
    public double SettleSeconds { get; init; } = 1;

    /// <summary>Words of an error that is logged on purpose on the way to the sight.</summary>
    public string? ExpectedError { get; init; }
}
