using System.Diagnostics;

namespace Vorl;

/// <summary>Scales its root canvas by the screen's physical size, but never so far that <see cref="MinWidthHeight"/> would not fit.</summary>
public sealed class DpCanvasScaler : Component
{
    private const string ScalingKey = "UIScaling";
    private const float MaxUIScaling = 2;
    private const float DebugDpiStep = 30;

    private static readonly AppLocal<float> currentScaleFactor = new(() => 1);

    private Canvas? m_Canvas;
    private float currentUIScaling = 1;

    /// <summary>Pixels per canvas unit, as last applied.</summary>
    public static float CurrentScaleFactor => currentScaleFactor.Value;

    /// <summary>Lets the player choose a scale of their own.</summary>
    public Slider? ScalingSlider { get; set; }

    public float ReferencePixelsPerUnit { get; set; } = 100;
    public float FallbackScreenDPI { get; set; } = 96;
    public float DefaultSpriteDPI { get; set; } = 96;

    /// <summary>The scale when its object has no canvas.</summary>
    public float DynamicPixelsPerUnit { get; set; } = 1;

    /// <summary>In inches. On a screen whose longer side is shorter than this, everything shrinks.</summary>
    public float MinRequiredSize { get; set; } = 3.5f;

    /// <summary>The canvas units that are always on screen.</summary>
    public Vector2 MinWidthHeight { get; set; } = new(800, 480);

    /// <summary>Ignores physical size and the player's scale: <see cref="MinWidthHeight"/> is shown as large as it fits.</summary>
    public bool FillScreen { get; set; }

    private float LargestFittingScale => Math.Min(Screen.Width / MinWidthHeight.X, Screen.Height / MinWidthHeight.Y);

    public void ApplyUIScaling()
    {
        if (ScalingSlider is null) return;

        currentUIScaling = ScalingSlider.Value;
        Device.Preferences.SetFloat(ScalingKey, currentUIScaling);
    }

    protected override void OnCreated()
    {
        ForgetStoredScaling();
        if (ScalingSlider is null) return;

        ScalingSlider.MaxValue = Math.Min(MaxUIScaling, LargestFittingScale);
        ScalingSlider.Value = currentUIScaling = Device.Preferences.GetFloat(ScalingKey, 1);
        ScalingSlider.ValueChanged += _ => ApplyUIScaling();
    }

    protected override void OnActivated()
    {
        m_Canvas = GetComponent<Canvas>();
        Rescale();
    }

    protected override void OnDeactivated() => Apply(1, 100);

    protected override void OnScreenResized() => Rescale();

    protected override void OnFrame()
    {
        FollowDpiKeys();
        Rescale();
    }

    private void Rescale()
    {
        if (m_Canvas is null) Apply(DynamicPixelsPerUnit, ReferencePixelsPerUnit);
        else if (m_Canvas.IsRoot) Apply(ChooseScale(), FallbackScreenDPI * ReferencePixelsPerUnit / DefaultSpriteDPI);
    }

    // A slider pulled down to zero must not make the screen, and itself, vanish.
    private float ChooseScale() =>
        FillScreen ? LargestFittingScale : Math.Min(PhysicalScale() * (currentUIScaling > 0 ? currentUIScaling : 1), LargestFittingScale);

    private float PhysicalScale()
    {
        var dpi = Screen.Dpi == 0 ? FallbackScreenDPI : Screen.Dpi;
        var inches = Screen.Size / dpi;
        var targetDpi = inches.Length() switch
        {
            > 8 => 80,
            > 6 => 120,
            _ => FallbackScreenDPI,
        };
        return dpi / targetDpi * Math.Min(1, Math.Max(inches.X, inches.Y) / MinRequiredSize);
    }

    private void Apply(float scale, float referencePixelsPerUnit)
    {
        currentScaleFactor.Value = scale;
        if (m_Canvas is null) return;

        if (m_Canvas.ScaleFactor != scale) m_Canvas.ScaleFactor = scale;
        m_Canvas.ReferencePixelsPerUnit = referencePixelsPerUnit;
    }

    [Conditional("DEBUG")]
    private static void ForgetStoredScaling() => Device.Preferences.DeleteKey(ScalingKey);

    [Conditional("DEBUG")]
    private void FollowDpiKeys()
    {
        if (Input.WasPressed(Key.Plus) || Input.WasPressed(Key.KeypadPlus)) ChangeFallbackDpi(DebugDpiStep);
        if (Input.WasPressed(Key.Minus) || Input.WasPressed(Key.KeypadMinus)) ChangeFallbackDpi(-DebugDpiStep);
    }

    private void ChangeFallbackDpi(float by)
    {
        if (FallbackScreenDPI + by <= 0) return;

        FallbackScreenDPI += by;
        Log.Info($"ScreenDPI {FallbackScreenDPI}");
    }
}
