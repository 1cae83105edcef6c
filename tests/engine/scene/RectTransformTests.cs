namespace Zumbra.Tests;

public sealed class RectTransformTests
{
    private readonly ViewObject parent = new("parent");

    public RectTransformTests() => parent.RectTransform.Place(Anchor.BottomLeft, new(200, 100), new(10, 20));

    [Fact]
    public void AnchoredChildrenFollowTheirParentsSize()
    {
        var (stretched, corner) = (Child(parent), Child(parent));
        stretched.Stretch(new Edges(1, 2, 3, 4));
        corner.Place(Anchor.TopRight, new(20, 10), new(-5, 0));
        Assert.Equal(new Rect(11, 24, 197, 93), stretched.WorldRect);

        parent.RectTransform.SetSize(Axis.Horizontal, 300);
        Assert.Equal(new Rect(11, 24, 297, 93), stretched.WorldRect);
        Assert.Equal(new Rect(285, 110, 20, 10), corner.WorldRect);
    }

    [Fact]
    public void WorldPositionsPassThroughScaleAndRotation()
    {
        (parent.RectTransform.LocalScale, parent.RectTransform.Rotation) = (new(2), 90);
        var child = Child(parent);
        child.WorldPosition = new(10, 40);
        Assert.Equal(new Vector2(10, 0), child.LocalPosition);

        child.ViewObject.SetParent(null, keepWorldPosition: true);
        Assert.Equal(new Vector2(10, 40), child.WorldPosition);
    }

    [Fact]
    public void APositionReadHalfwayThroughAResizeIsNotKept()
    {
        using var app = HeadlessApp.Start(scene => scene.Add(parent));
        var (first, second) = (Child(parent), Child(parent));
        first.Stretch();
        second.Stretch();
        var corner = Child(second.ViewObject);
        corner.Place(Anchor.TopRight, default);
        first.ViewObject.Add(new HookProbe([], "resized", probe => _ = corner.WorldPosition));

        parent.RectTransform.SetSize(new Vector2(400, 300));

        Assert.Equal(new Vector2(410, 320), corner.WorldPosition);
    }

    private static RectTransform Child(ViewObject of) => of.AddChild(new ViewObject("child")).RectTransform;
}
