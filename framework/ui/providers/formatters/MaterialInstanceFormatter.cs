/*
 * Makes a new copy each time Value is read, so two reads give separate instances; no material
 * gives null.
 */
namespace Vorl;

/// <summary>A copy of a material.</summary>
public sealed class MaterialInstanceFormatter : ComputedProvider
{
    public DataBinding Material { get; set; } = new();

    public override object? Value => Material.GetValue<Material>() is { } material ? material with { } : null;

    protected override DataBinding[] Inputs => [Material];
}
