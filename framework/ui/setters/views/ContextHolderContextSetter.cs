namespace Vorl;

/// <summary>Hands a nested view model to a sub-view, whose holder must lie below the setter's object.</summary>
public sealed class ContextHolderContextSetter : ComponentSingleSetter<ContextHolder, object?>, IRecyclable
{
    void IRecyclable.Recycle() => Target?.Context = null;

    protected override void OnValueChanged(object? newValue) => Target.SetContext(newValue, Data.ContextPath);
}
