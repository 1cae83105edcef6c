/*
 * Negates the bound flag at each read and keeps no state of its own.
 */
namespace Vorl;

/// <summary>The opposite of a flag.</summary>
public sealed class InvertBoolOperation : ComputedProvider
{
    public DataBinding Data { get; set; } = new();

    public override object Value => !Data.GetValue<bool>();

    protected override DataBinding[] Inputs => [Data];
}
