namespace Vorl;

/// <summary>A transform that is set in the scene.</summary>
public sealed class TransformObject : SettingProvider<RectTransform?>
{
    public RectTransform? Transform { get; set; }

    protected override RectTransform? Setting => Transform;
}
