namespace Vorl;

/// <summary>The base of a game's root view model.</summary>
public abstract class RootContext : UpdatedContext
{
    public virtual void OnSuspend(bool suspend) { }

    /// <summary>Called once, when the app root drops this view model: it stops following the app's services.</summary>
    public virtual void Release() { }
}
