namespace Vorl;

/// <summary>Turns its input into a value of another type.</summary>
public abstract class DataConverter<TFrom, TTo> : ComputedProvider
{
    public DataBinding Data { get; set; } = new();

    public override object? Value => Convert(Data.GetValue<TFrom>());

    protected override DataBinding[] Inputs => [Data];

    protected abstract TTo? Convert(TFrom? value);
}
