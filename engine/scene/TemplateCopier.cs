using System.Collections;
using System.Reflection;

namespace Vorl.Engine;

/// <summary>Makes one copy of a template: first all its objects and components, then their settings, which may refer to any of them.</summary>
internal sealed class TemplateCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> components = [];

    public static ViewObject Copy(ViewObject template)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"{template} is destroyed and cannot be copied.");

        var copier = new TemplateCopier();
        var copy = copier.CopyTree(template, parent: null);
        foreach (var component in copier.components) copier.CopyProperties(component, copier.copies[component]);
        return copy;
    }

    private ViewObject CopyTree(ViewObject original, ViewObject? parent)
    {
        var copy = new ViewObject(original.Name);
        (copies[original], copies[original.RectTransform]) = (copy, copy.RectTransform);
        copy.SetActive(original.ActiveSelf);
        copy.SetParent(parent);
        CopyRect(original.RectTransform, copy.RectTransform);
        copy.LayoutNode.CopyFrom(original.LayoutNode);
        foreach (var component in original.Components) copies[component] = copy.Add((Component)CopyPlan.CreateLike(component));
        components.AddRange(original.Components);
        foreach (var child in original.Children) CopyTree(child, copy);
        return copy;
    }

    private static void CopyRect(RectTransform original, RectTransform copy)
    {
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot) = (original.AnchorMin, original.AnchorMax, original.Pivot);
        (copy.AnchoredPosition, copy.SizeDelta) = (original.AnchoredPosition, original.SizeDelta);
        (copy.LocalScale, copy.Rotation) = (original.LocalScale, original.Rotation);
    }

    private void CopyProperties(object original, object copy)
    {
        foreach (var (property, isSettable) in CopyPlan.For(original).Properties)
        {
            var value = Read(property, original);
            if (isSettable) property.SetValue(copy, CopyValue(value, property.PropertyType), BindingFlags.DoNotWrapExceptions, null, null, null);
            else if (value is not null && !copies.ContainsKey(value) && Read(property, copy) is { } own && own != value) Fill(value, own);
        }
    }

    private static object? Read(PropertyInfo property, object owner) => property.GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    private object? CopyValue(object? value, Type declaredType) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out var copy) => copy,
        Component => value,
        ICopiedWithOwner => Fill(value, CopyPlan.CreateLike(value)),
        Array array => Fill(array, array.Clone()),
        IList { IsReadOnly: false } when CopyPlan.For(value).CanCreate => Fill(value, CopyPlan.CreateLike(value)),
        IList list => CopyReadOnlyList(list, declaredType),
        _ => value,
    };

    /// <summary>A collection expression makes a list of a hidden type, for which an array can stand in.</summary>
    private object CopyReadOnlyList(IList list, Type declaredType) =>
        declaredType.GenericTypeArguments is [var element] && element.MakeArrayType().IsAssignableTo(declaredType)
            ? Fill(list, Array.CreateInstance(element, list.Count))
            : list;

    private object Fill(object original, object copy)
    {
        copies[original] = copy;
        if (original is IList items) CopyItems(items, (IList)copy);
        else CopyProperties(original, copy);
        return copy;
    }

    private void CopyItems(IList items, IList copy)
    {
        if (copy is Array { Rank: 1 })
        {
            for (var i = 0; i < Math.Min(items.Count, copy.Count); i++) copy[i] = CopyValue(items[i], typeof(object));
        }
        else if (!copy.IsFixedSize && !copy.IsReadOnly)
        {
            copy.Clear();
            foreach (var item in items) copy.Add(CopyValue(item, typeof(object)));
        }
    }
}
