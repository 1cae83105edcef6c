namespace Vorl;

/// <summary>The games tab of the network screen: the maker's other games.</summary>
public sealed class TuvoGamesContext : UpdatedContext
{
    public TuvoGamesContext(TuvoUser tuvoUser) { }

    public override void Update(float elapsed) { }
}
