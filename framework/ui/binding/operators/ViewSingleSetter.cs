namespace Vorl;

/// <summary>A setter for a view object, by default its own.</summary>
public abstract class ViewSingleSetter<T> : SingleSetter<T>
{
    public ViewObject Target { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        Target ??= ViewObject;
    }
}
