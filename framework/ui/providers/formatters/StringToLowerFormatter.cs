/*
 * Lowers the bound text by the invariant culture's rules at each read; null gives an empty text.
 */
namespace Vorl;

/// <summary>A text in lower case.</summary>
public sealed class StringToLowerFormatter : ComputedProvider
{
    public DataBinding Argument { get; set; } = new();

    public override object Value => Argument.GetValue<string>()?.ToLowerInvariant() ?? "";

    protected override DataBinding[] Inputs => [Argument];
}
