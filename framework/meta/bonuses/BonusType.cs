namespace Vorl;

/// <summary>The kind of a bonus. Handlers are keyed by the instance: two types are the same only when they are one object.</summary>
public class BonusType(string value)
{
    public string Value { get; } = value;

    public override string ToString() => Value;
}
