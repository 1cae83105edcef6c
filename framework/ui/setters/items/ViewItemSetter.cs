namespace Vorl;

/// <summary>Shows the bound view model in a copy of a template, as a child of its own object.</summary>
public class ViewItemSetter : ItemSetter
{
    private ViewObject? item;

    public ViewObject ItemTemplate { get; set; } = null!;

    protected override void ChangeContext(object itemContext) => item?.GetOrAdd<ContextHolder>().SetContext(itemContext, Data.ContextPath);

    protected override void ClearItem()
    {
        item?.Destroy();
        item = null;
    }

    protected override void CreateItem(object itemContext)
    {
        // It stays inactive until it has its context, or its bindings would resolve against the one above.
        item = ItemTemplate.Copy();
        item.SetActive(false);
        item.SetParent(ViewObject);
        item.RectTransform.LocalPosition = Vector2.Zero;
        item.RectTransform.Rotation = 0;
        ChangeContext(itemContext);
        item.SetActive(true);
    }
}
