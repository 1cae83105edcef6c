/*
 * Passes on the value of the option that the flag picks. Both options are inputs, but a read
 * evaluates only the picked one.
 */
namespace Vorl;

/// <summary>One of two options, by a flag.</summary>
public sealed class BooleanSwitch : ComputedProvider
{
    public DataBinding Switch { get; set; } = new();
    public DataBinding OptionTrue { get; set; } = new();
    public DataBinding OptionFalse { get; set; } = new();

    public override object? Value => (Switch.GetValue<bool>() ? OptionTrue : OptionFalse).Value;

    protected override DataBinding[] Inputs => [Switch, OptionTrue, OptionFalse];
}
