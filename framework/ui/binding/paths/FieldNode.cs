/*
 * Reads and writes one field by reflection, non-public holder fields included; a write without an
 * owner is dropped.
 */
using System.Reflection;

namespace Vorl;

/// <summary>A public field.</summary>
internal sealed class FieldNode(FieldInfo field) : NodeTypeInfo(field.FieldType)
{
    public override object? GetValue(object obj) => field.GetValue(obj);

    public override void SetValue(object? obj, object? value)
    {
        if (obj is not null) field.SetValue(obj, Fit(value));
    }
}
