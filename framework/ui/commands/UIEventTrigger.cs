namespace Vorl;

/// <summary>Raises an event in the scene when the <see cref="DataTrigger"/> at its path is invoked, also while it is inactive.</summary>
public sealed class UIEventTrigger : Component, IContextOperator
{
    private ContextNode? node;

    /// <summary>Carries the context in which the trigger was found.</summary>
    public event Action<object?>? TriggerInvoked;

    public string Path { get; set; } = "";

    public DataTrigger? Trigger
    {
        get;
        private set
        {
            field?.Invoked -= OnInvoked;
            field = value;
            field?.Invoked += OnInvoked;
        }
    }

    public void OnContextChanged() => node?.OnHierarchyChanged();

    protected override void OnCreated() => node = new ContextNode(ViewObject, Path);

    // It goes on listening while inactive, or a pooled view would still answer its previous view model.
    protected override void OnActivated() => Watch(node?.SetValueListener(Watch));

    protected override void OnDestroyed()
    {
        node?.SetValueListener(null);
        Trigger = null;
    }

    private void Watch(object? value) => Trigger = value as DataTrigger;

    private void OnInvoked() => TriggerInvoked?.Invoke(node?.Context);
}
