namespace Zumbra;

/// <summary>Puts a decoration where the game data places it on its store's building.</summary>
public sealed class StoreDecorationPositionSetter : SingleSetter<DecorationDefinition?>
{
    private RectTransform? localTransform;

    protected override void OnValueChanged(DecorationDefinition? newValue)
    {
        if (newValue is null) return;

        localTransform ??= RectTransform;
        localTransform.AnchoredPosition = new Vector2(newValue.X, newValue.Y);
    }

    // The position arrives with the activation and with each change; the base's first-frame check would only repeat it.
    protected override void OnBeforeFirstFrame() { }
}
