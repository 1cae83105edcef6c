namespace Vorl;

/// <summary>The value of the option that the switch value selects. A change of an option's own input is seen at the next recomputation.</summary>
public abstract class RangeSwitch<T> : ComputedProvider where T : SwitchOption
{
    private readonly List<DataBinding> usedOptions = [];

    public DataBinding Switch { get; set; } = new();
    public DataBinding Default { get; set; } = new();

    public override object? Value => Switch.Value is { } value && SelectOption(value) is { } option ? Read(option.Value) : Default.Value;

    protected override DataBinding[] Inputs => [Switch, Default];

    /// <summary>The options move along, or a reused view would go on showing its previous view model.</summary>
    public override void OnContextChanged()
    {
        foreach (var option in usedOptions) option.OnContextChanged();
        base.OnContextChanged();
        UpdateValueIfActive();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var option in usedOptions) option.Deinit();
    }

    protected abstract T? SelectOption(object value);

    private object? Read(DataBinding option)
    {
        if (!usedOptions.Contains(option))
        {
            usedOptions.Add(option);
            option.Init(ViewObject);
        }

        return option.Value;
    }
}
