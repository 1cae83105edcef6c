namespace Vorl;

/// <summary>How a <see cref="LogicalBoolOperation"/> joins its arguments.</summary>
public enum LogicalOperator { And, Or }
