namespace Vorl;

// The games service's reports, apart from its sign-in.
public sealed partial class PlatformManager
{
    /// <summary>Null on a platform that has none, which counts as never signed in.</summary>
    public static IGamesService? GamesService => Services.Find<IGamesService>();
}
