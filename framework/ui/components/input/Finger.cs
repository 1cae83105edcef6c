namespace Vorl;

/// <summary>Marks a pointer hint, which is hidden when the scene starts.</summary>
public sealed class Finger : Component
{
    protected override void OnBeforeFirstFrame() => ViewObject.SetActive(false);
}
