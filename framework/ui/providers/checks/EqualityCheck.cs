namespace Vorl;

/// <summary>Whether two values are equal once the second has the type of the first.</summary>
public sealed class EqualityCheck : ComputedProvider
{
    public DataBinding First { get; set; } = new();
    public DataBinding Second { get; set; } = new();

    public override object Value => First.Value is { } first && Second.Value is { } second
        ? ReflectionUtils.TryConvertValue(second, first.GetType(), out var converted) && first.Equals(converted)
        : First.Value == Second.Value;

    protected override DataBinding[] Inputs => [First, Second];
}
