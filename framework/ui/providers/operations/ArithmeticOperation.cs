/*
 * Reads both operands afresh for each request and computes by Type, storing no result.
 */
namespace Vorl;

/// <summary>Computes with two numbers; a division by zero gives zero.</summary>
public sealed class ArithmeticOperation : ComputedProvider
{
    public DataBinding First { get; set; } = new();
    public DataBinding Second { get; set; } = new();
    public ArithmeticOperationType Type { get; set; }

    public override object Value => Compute(First.GetValue<float>(), Second.GetValue<float>());

    protected override DataBinding[] Inputs => [First, Second];

    /// <summary>
    /// The guards reject zero and NaN as divisor, so these fall through to 0, as None does. Modulo
    /// keeps the sign of the first number: -7 and 3 give -1.
    /// </summary>
    private float Compute(float first, float second) => Type switch
    {
        ArithmeticOperationType.Add => first + second,
        ArithmeticOperationType.Sub => first - second,
        ArithmeticOperationType.Multiply => first * second,
        ArithmeticOperationType.Divide when second is < 0 or > 0 => first / second,
        ArithmeticOperationType.Modulo when second is < 0 or > 0 => first % second,
        _ => 0,
    };
}
