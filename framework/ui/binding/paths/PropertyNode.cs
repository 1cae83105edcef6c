using System.Reflection;

namespace Vorl;

/// <summary>A public property.</summary>
internal class PropertyNode(PropertyInfo property) : NodeTypeInfo(property.PropertyType)
{
    /// <summary>Properties of classes are read through a delegate, which is fast and, unlike compiled code, cheap to make.</summary>
    public static PropertyNode For(PropertyInfo property) =>
        property is { DeclaringType: { IsValueType: false } owner, PropertyType: { IsByRef: false, IsByRefLike: false } type }
            ? (PropertyNode)Activator.CreateInstance(typeof(OfClass<,>).MakeGenericType(owner, type), property)!
            : new PropertyNode(property);

    public override object? GetValue(object obj) => property.GetValue(obj, BindingFlags.DoNotWrapExceptions, null, null, null);

    public override void SetValue(object? obj, object? value)
    {
        if (obj is null) return;
        if (property.SetMethod is not { IsPublic: true }) throw new InvalidOperationException($"Property '{property.Name}' is read-only.");

        property.SetValue(obj, Fit(value), BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private sealed class OfClass<TOwner, TValue>(PropertyInfo property) : PropertyNode(property)
    {
        private readonly Func<TOwner, TValue> read = property.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();

        public override object? GetValue(object obj) => Boxes.Of(read((TOwner)obj));
    }
}
