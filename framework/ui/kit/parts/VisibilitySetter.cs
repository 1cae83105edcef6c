namespace Vorl;

/// <summary>Shows its own object while a flag is true. It and the providers of its flag go on listening while that is hidden.</summary>
internal sealed class VisibilitySetter : DataBindingOperator
{
    public VisibilitySetter() => ListensWhileInactive = true;

    public DataBinding Data { get; set; } = new();

    protected override void OnBindingValuesChanged() => ViewObject.SetActive(Data.GetValue<bool>());

    protected override void OnCreated() => AddBinding(Data);
}
