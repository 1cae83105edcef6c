namespace Zumbra;

/// <summary>Pops a day's card when it turns claimed before the player's eyes; a card shown already claimed stays still.</summary>
public sealed class DayClaimedAnimation : SingleSetter<bool>
{
    private bool? shown;
    private Sequence? pop;

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        shown = null;
    }

    protected override void OnValueChanged(bool claimed)
    {
        var turned = shown == false && claimed;
        shown = claimed;
        if (!turned) return;

        pop?.Kill();
        pop = new Sequence(this)
            .Append(RectTransform.ScaleTo(1.08f, 0.14f).WithEase(Ease.CubicOut))
            .Append(RectTransform.ScaleTo(1, 0.2f).WithEase(Ease.QuadInOut));
    }
}
