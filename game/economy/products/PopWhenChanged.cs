namespace Zumbra;

/// <summary>Pops its object when the bound value changes, such as a level that rises; the first value it shows stands still.</summary>
internal sealed class PopWhenChanged : SingleSetter
{
    private const float Swell = 1.2f;

    private object? shown;
    private bool hasShown;
    private Sequence? pop;

    protected override void OnObjectValueChanged(object? newValue)
    {
        var changed = hasShown && !Equals(shown, newValue);
        (shown, hasShown) = (newValue, true);
        if (!changed) return;

        pop?.Kill();
        pop = new Sequence(this);
        pop.Append(RectTransform.ScaleTo(Swell, 0.08f));
        pop.Append(RectTransform.ScaleTo(1, 0.16f).WithEase(Ease.QuadOut));
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        hasShown = false;
        pop?.Kill();
        RectTransform.LocalScale = Vector2.One;
    }
}
