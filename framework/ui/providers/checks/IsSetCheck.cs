namespace Vorl;

/// <summary>Whether its input holds a value.</summary>
public sealed class IsSetCheck : ComputedProvider
{
    public DataBinding Data { get; set; } = new();

    public override object Value => Data.Value is not null;

    protected override DataBinding[] Inputs => [Data];
}
