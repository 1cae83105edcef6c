namespace Vorl;

/// <summary>A holder of a number or a flag that is read without unboxing. It starts at the type's default, so setting that is no change.</summary>
public abstract class PrimitiveProperty<T>(T? initial) : Property(initial is { } given ? Boxes.Of(given) : null) where T : struct, IEquatable<T>
{
    private T primitiveValue = initial.GetValueOrDefault();

    public new T Value
    {
        get => primitiveValue;
        set
        {
            if (primitiveValue.Equals(value)) return;

            primitiveValue = value;
            OnUnboxedChange();
        }
    }

    private protected override object? BoxUnboxed() => Boxes.Of(primitiveValue);
}

public sealed class BoolProperty(bool? value = null) : PrimitiveProperty<bool>(value);

public sealed class IntProperty(int? value = null) : PrimitiveProperty<int>(value);

public sealed class LongProperty(long? value = null) : PrimitiveProperty<long>(value);

public sealed class FloatProperty(float? value = null) : PrimitiveProperty<float>(value);

public sealed class DoubleProperty(double? value = null) : PrimitiveProperty<double>(value);
