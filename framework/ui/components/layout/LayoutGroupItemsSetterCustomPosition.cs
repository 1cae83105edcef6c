namespace Vorl;

/// <summary>A bound list in a layout group that keeps one fixed object after its items.</summary>
public sealed class LayoutGroupItemsSetterCustomPosition : ViewItemsSetter<LayoutGroup>
{
    public ViewObject? FollowingObject { get; set; }

    protected override void OnAfterItemCreated(object? itemContext, ViewObject itemObject)
    {
        base.OnAfterItemCreated(itemContext, itemObject);
        FollowingObject?.SiblingIndex = int.MaxValue;
    }
}
