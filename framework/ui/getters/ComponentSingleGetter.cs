using System.Collections;

namespace Vorl;

/// <summary>Writes a control's value into the view model member at <see cref="Path"/>, and publishes it as a provider.</summary>
public abstract class ComponentSingleGetter<TComponent, TData> : DataProvider where TComponent : Component
{
    private ContextNode? node;
    private bool owesValueToContext;

    public string Path { get; set; } = "";

    /// <summary>The control; by default the one on its own object.</summary>
    public TComponent? Target { get; set; }

    public override object? Value => Target is null ? default : GetValue(Target);

    public override void OnContextChanged()
    {
        base.OnContextChanged();
        if (node is null) return;

        // A hidden control still shows the last context's value, which must not get into the new one.
        if (IsActiveAndEnabled) WriteToNewContext();
        else owesValueToContext = true;
    }

    protected override void UpdateValue() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        node = new ContextNode(ViewObject, Path);
        Target ??= GetComponent<TComponent>();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (Target is not null) AddListener(Target);
        if (owesValueToContext) StartRoutine(WriteOnceSettersHaveRun());
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (Target is not null) RemoveListener(Target);
    }

    protected override void OnBeforeFirstFrame()
    {
        base.OnBeforeFirstFrame();
        WriteAndPublish();
    }

    protected abstract void AddListener(TComponent target);

    protected abstract TData GetValue(TComponent target);

    protected abstract void RemoveListener(TComponent target);

    /// <summary>The listener for the control's change event.</summary>
    protected void OnTargetValueChanged(TData newValue) => WriteAndPublish();

    private void WriteAndPublish()
    {
        Write();
        OnValueChanged(Value);
    }

    private void WriteToNewContext()
    {
        // A control bound both ways shows the new context's value first, whichever component was added first.
        foreach (var setter in (Target ?? (Component)this).ViewObject.Components.OfType<SingleSetter>().ToList()) setter.OnContextChanged();
        Write();
    }

    private IEnumerator WriteOnceSettersHaveRun()
    {
        yield return Wait.EndOfFrame;
        Write();
    }

    private void Write()
    {
        // A setter may change the control for a new context before this getter has been told of it.
        node!.OnHierarchyChanged();
        owesValueToContext = false;
        node.SetValue(Value);
    }
}
