namespace Vorl;

/// <summary>The names of the open popups, oldest first. A name stands in it at most once.</summary>
public sealed class PopupStack : LinkedList<string>
{
    public void Push(string name)
    {
        Remove(name);
        AddLast(name);
    }

    public string? Pop()
    {
        var top = Peek();
        if (top is not null) RemoveLast();
        return top;
    }

    public string? Peek() => Last?.Value;
}
