namespace Vorl;

/// <summary>A value, or another one while it is empty.</summary>
public sealed class FallbackValueFormatter : ComputedProvider
{
    public DataBinding Data { get; set; } = new();
    public DataBinding Fallback { get; set; } = new();

    public override object? Value => Data.Value ?? Fallback.Value;

    protected override DataBinding[] Inputs => [Data, Fallback];
}
