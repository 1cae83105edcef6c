namespace Vorl;

/// <summary>Publishes what a function makes of its input.</summary>
internal sealed class FunctionConverter<TFrom, TTo> : DataConverter<TFrom, TTo>
{
    public Func<TFrom?, TTo> Function { get; set; } = null!;

    protected override TTo Convert(TFrom? value) => Function(value);
}
