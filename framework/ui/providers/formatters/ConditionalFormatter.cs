/*
 * Reads only the chosen value, yet binds both, so a change of the one not shown also publishes
 * again.
 */
namespace Vorl;

/// <summary>One of two values, by a condition.</summary>
public sealed class ConditionalFormatter : ComputedProvider
{
    public DataBinding Condition { get; set; } = new();
    public DataBinding TrueValue { get; set; } = new();
    public DataBinding FalseValue { get; set; } = new();

    public override object? Value => (Condition.GetValue<bool>() ? TrueValue : FalseValue).Value;

    protected override DataBinding[] Inputs => [Condition, TrueValue, FalseValue];
}
