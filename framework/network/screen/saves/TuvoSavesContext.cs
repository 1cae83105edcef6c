namespace Vorl;

/// <summary>The cloud savegames that the account has linked for this game.</summary>
public sealed class TuvoSavesContext : UpdatedContext
{
    public TuvoSavesContext(TuvoUser user, TuvoContext parentContext) { }

    public override void Update(float elapsed) { }
}
