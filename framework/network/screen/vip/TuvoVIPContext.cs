namespace Vorl;

/// <summary>The VIP tab of the network screen.</summary>
public sealed class TuvoVIPContext : UpdatedContext
{
    public TuvoVIPContext(TuvoUser tuvoUser, TuvoContext parentContext) { }

    public override void Update(float elapsed) { }
}
