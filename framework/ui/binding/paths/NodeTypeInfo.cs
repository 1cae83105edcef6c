namespace Vorl;

/// <summary>How one member is read and written. Immutable, and shared by all objects of a class.</summary>
internal class NodeTypeInfo(Type type)
{
    /// <summary>The member's declared type, in which the next segment of a path is looked up.</summary>
    public Type Type => type;

    public virtual object? GetValue(object obj) => throw new NotSupportedException("The root of a member tree is no member.");

    public virtual void SetValue(object? obj, object? value) =>
        throw new InvalidOperationException($"Data node of type '{GetType().Name}' is read-only.");

    /// <summary>Lets a control write its own kind of value, such as a slider's float into a whole number.</summary>
    protected object? Fit(object? value) => ReflectionUtils.TryConvertValue(value, type, out var converted) ? converted : value;
}
