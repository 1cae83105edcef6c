namespace Vorl.Engine;

/// <summary>Which keys or buttons are held, and which went down or up in this frame.</summary>
internal sealed class PressStates<T> where T : struct, Enum
{
    public HashSet<T> Held { get; } = [];
    public HashSet<T> Pressed { get; } = [];
    public HashSet<T> Released { get; } = [];

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    public void Press(T which)
    {
        Held.Add(which);
        Pressed.Add(which);
    }

    public void Release(T which)
    {
        if (Held.Remove(which)) Released.Add(which);
    }
}
