namespace Vorl;

/// <summary>A member with which a view model tells its views that something has happened.</summary>
public sealed class DataTrigger
{
    public event Action? Invoked;

    public void Invoke() => Invoked?.Invoke();
}
