namespace Vorl;

/// <summary>What a <see cref="ComparisonCheck"/> asks of its first value.</summary>
public enum ComparisonType { LessThan, Equal, GreaterThan }
