/*
 * Joins the bound flags at each read, stopping at the first that decides. Without arguments, And
 * gives true and Or gives false.
 */
namespace Vorl;

/// <summary>Whether all, or any, of some flags are set.</summary>
public sealed class LogicalBoolOperation : ComputedProvider
{
    public DataBinding[] Arguments { get; set; } = [];
    public LogicalOperator Operator { get; set; }

    public override object Value => Operator == LogicalOperator.And ? Arguments.All(IsTrue) : Arguments.Any(IsTrue);

    protected override DataBinding[] Inputs => Arguments;

    private static bool IsTrue(DataBinding argument) => argument.GetValue<bool>();
}
