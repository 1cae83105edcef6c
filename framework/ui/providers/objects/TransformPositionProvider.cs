namespace Vorl;

/// <summary>Where its object is in the world when it is activated.</summary>
public sealed class TransformPositionProvider : ComputedProvider
{
    public override object Value => new Vector3(RectTransform.WorldPosition, 0);
}
