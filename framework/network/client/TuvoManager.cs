namespace Vorl;

public abstract class TuvoManager : Component
{
    public virtual void UpdateGame(string gameUserId, Dictionary<string, string> meta) { }
}
