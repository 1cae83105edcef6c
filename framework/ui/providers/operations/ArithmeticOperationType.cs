namespace Vorl;

/// <summary>What an <see cref="ArithmeticOperation"/> computes.</summary>
public enum ArithmeticOperationType { None, Add, Sub, Multiply, Divide, Modulo }
