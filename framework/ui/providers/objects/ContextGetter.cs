namespace Vorl;

/// <summary>The context of the nearest holder on or above its object.</summary>
public sealed class ContextGetter : ComputedProvider
{
    public override object? Value => ViewObject.GetComponentInParent<ContextHolder>()?.Context;

    public override void OnContextChanged() => UpdateValue();
}
