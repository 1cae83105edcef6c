namespace Vorl.Engine;

/// <summary>Children on top of each other, filling the padded rect unless their size is set. It wants room for the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected override LayoutSize MeasureChildren(Axis axis) => MeasureLargest(axis);

    protected override void Arrange(Axis axis) => ArrangeOverlapping(axis, stretch: true);
}
