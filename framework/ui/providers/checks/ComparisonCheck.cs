/*
 * Reads the second value in the type of the first, compares the two, and turns the sign of the
 * result into a yes or no for the chosen Comparison.
 */
namespace Vorl;

/// <summary>Orders two values by the type of the first; false when they cannot be compared.</summary>
public sealed class ComparisonCheck : ComputedProvider
{
    public DataBinding First { get; set; } = new();
    public DataBinding Second { get; set; } = new();
    public ComparisonType Comparison { get; set; }

    /// <summary>
    /// For 3 and 5 the result is negative, so only LessThan holds. Null answers false to all three,
    /// so two unset values are not Equal here.
    /// </summary>
    public override object Value => Compare() switch
    {
        < 0 => Comparison == ComparisonType.LessThan,
        0 => Comparison == ComparisonType.Equal,
        > 0 => Comparison == ComparisonType.GreaterThan,
        null => false,
    };

    protected override DataBinding[] Inputs => [First, Second];

    private int? Compare() => (First.Value, First.Value is null ? null : Second.GetValue(First.Value.GetType())) switch
    {
        (string first, string second) => string.Compare(first, second, StringComparison.InvariantCulture),
        (IComparable first, { } second) when first.GetType() == second.GetType() => first.CompareTo(second),
        _ => null,
    };
}
