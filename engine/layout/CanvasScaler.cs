namespace Vorl.Engine;

/// <summary>Scales its object's root canvas so that the whole reference size is always on screen.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled) Rescale();
        }
    } = new(720, 1280);

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor => Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    protected override void OnCreated() => Rescale();

    protected override void OnActivated() => Rescale();

    protected override void OnScreenResized() => Rescale();

    private void Rescale() => ViewObject.GetOrAdd<Canvas>().ScaleFactor = ScaleFactor;
}
