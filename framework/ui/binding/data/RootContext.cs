namespace Vorl;

/// <summary>The base of a game's root view model.</summary>
public abstract class RootContext : UpdatedContext
{
    public virtual void OnSuspend(bool suspend) { }
}
