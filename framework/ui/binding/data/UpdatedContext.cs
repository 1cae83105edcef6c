namespace Vorl;

/// <summary>A view model that its owner updates every frame.</summary>
public abstract class UpdatedContext : Context
{
    public virtual bool Initialized => true;

    public abstract void Update(float elapsed);
}
