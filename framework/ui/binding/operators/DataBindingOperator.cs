namespace Vorl;

/// <summary>A view component that owns bindings and, while it is active, is told when they change. It lets go of them when destroyed.</summary>
public abstract class DataBindingOperator : Component, IContextOperator
{
    private readonly List<DataBinding> bindings = [];
    private bool isMonitoringBindings;

    // Made once, where each subscription would make a delegate: pooled views are shown and hidden all the time.
    private ValueChangedDelegate? heard;

    /// <summary>It has been created, and each of its bindings has a first value.</summary>
    public bool IsInitialized => IsCreated && bindings.TrueForAll(static binding => binding.IsInitialized);

    /// <summary>For what decides whether its own object is shown: it must hear of changes while that is hidden.</summary>
    public bool ListensWhileInactive { get; set; }

    public virtual void OnContextChanged()
    {
        // By index, because a change may add or remove bindings.
        for (var i = 0; i < bindings.Count; i++) bindings[i].OnContextChanged();
    }

    public void AddBinding(DataBinding binding)
    {
        bindings.Add(binding);
        binding.Init(ViewObject);
        if (isMonitoringBindings) binding.ValueChanged += Heard;
    }

    public void AddBindings(IEnumerable<DataBinding> newBindings)
    {
        ArgumentNullException.ThrowIfNull(newBindings);
        foreach (var binding in newBindings) AddBinding(binding);
    }

    public void RemoveBinding(DataBinding binding)
    {
        binding.ValueChanged -= Heard;
        binding.Deinit();
        bindings.Remove(binding);
    }

    protected virtual void OnBindingValuesChanged() { }

    protected override void OnActivated()
    {
        if (!isMonitoringBindings) StartMonitoring();
        if (IsInitialized) OnBindingValuesChanged();
    }

    protected override void OnBeforeFirstFrame()
    {
        if (IsInitialized) OnBindingValuesChanged();
    }

    protected override void OnDeactivated()
    {
        if (ListensWhileInactive) return;

        isMonitoringBindings = false;
        foreach (var binding in bindings) binding.ValueChanged -= Heard;
    }

    protected override void OnDestroyed()
    {
        while (bindings is [.., var last]) RemoveBinding(last);
    }

    private void StartMonitoring()
    {
        isMonitoringBindings = true;
        foreach (var binding in bindings) binding.ValueChanged += Heard;
    }

    private ValueChangedDelegate Heard => heard ??= OnBindingValueChanged;

    private void OnBindingValueChanged(object? newValue) => OnBindingValuesChanged();
}
