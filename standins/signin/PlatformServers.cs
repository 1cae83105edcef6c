namespace Vorl.StandIns;

/// <summary>The servers of the platforms that a player signs in with, each known to the player network as the checker of its sign-in method.</summary>
internal sealed class PlatformServers
{
    public PlatformServers(Database database, TimeProvider clock, PlayerNetwork network)
    {
        var tokens = new PlatformTokens(database, clock);
        (GamesService, SocialGraph, GameCenter) = (new(tokens), new(tokens), new(tokens, clock));
        network.AddVerifier("joogle", GamesService.Codes);
        network.AddVerifier("google", GamesService.IdTokens);
        network.AddVerifier("facebook", SocialGraph.AccessTokens);
        network.AddVerifier("gamecenter", GameCenter.Records);
    }

    public GamesServiceServer GamesService { get; }
    public SocialGraphServer SocialGraph { get; }
    public GameCenterServer GameCenter { get; }
}
