namespace Vorl;

/// <summary>An amount, a level or a count, which a sound save never holds below zero; on a list or a map, each of its numbers.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotNegativeAttribute : Attribute;
