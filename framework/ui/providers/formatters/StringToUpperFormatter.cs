/*
 * Raises the bound text by the invariant culture's rules at each read; null gives an empty text.
 */
namespace Vorl;

/// <summary>A text in upper case.</summary>
public sealed class StringToUpperFormatter : ComputedProvider
{
    public DataBinding Argument { get; set; } = new();

    public override object Value => Argument.GetValue<string>()?.ToUpperInvariant() ?? "";

    protected override DataBinding[] Inputs => [Argument];
}
