using System.Collections;
using SkiaSharp;

namespace Zumbra;

/// <summary>A band of light that sweeps across its graphic now and then, for what asks to be clicked.</summary>
public sealed class ShinyEffect : GraphicEffect
{
    private const float Tolerance = 1e-5f;

    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.Plus };

    /// <summary>Where the band is, from before the left edge (0) to past the right one (1).</summary>
    public float Location { get; set => SetInRange(ref field, value, 0, 1); }

    /// <summary>The band's width as a share of the graphic's.</summary>
    public float Width { get; set => SetInRange(ref field, value, 0, 1); } = 0.25f;

    /// <summary>How much of the band fades out towards its edges.</summary>
    public float Softness { get; set => SetLook(ref field, value, 0.01f, 1); } = 1;

    public float Brightness { get; set => SetLook(ref field, value, 0, 1); } = 1;

    public float Alpha { get => Brightness; set => Brightness = value; }

    /// <summary>Degrees from upright.</summary>
    public float Rotation
    {
        get;
        set
        {
            if (MathF.Abs(field - value) <= Tolerance) return;

            field = value;
            MarkForRedraw();
        }
    }

    public float Highlight { get; set => SetLook(ref field, value, 0, 1); } = 1;

    /// <summary>Seconds between two sweeps.</summary>
    public float WaitAfterAnim { get; set; } = 3;

    /// <summary>Seconds of one sweep, times the duration that <see cref="Play(float)"/> is given.</summary>
    public float Duration { get; set; } = 1;

    public Graphic? graphic => Graphic;

    protected override bool IsShowing => Location is > 0 and < 1;

    protected override void OnActivated() => Play(1);

    public void Play(float duration) => Play(duration, unscaledTime: false);

    /// <param name="unscaledTime">The engine's clock is never scaled, so both kinds of time run alike.</param>
    public void Play(float duration, bool unscaledTime)
    {
        StopAllRoutines();
        StartRoutine(Sweep(duration * Duration));
    }

    /// <summary>The band is a gradient across the unit width, stretched and moved to its place, so that a sweep makes no new shader.</summary>
    protected override void Paint(SKCanvas canvas, Rect bounds)
    {
        var across = bounds.Width + bounds.Height;
        var half = Math.Max(Width * across / 2, Tolerance);
        var centre = bounds.X - half + Location * (across + 2 * half) - bounds.Height / 2;
        paint.Shader ??= BandShader();

        canvas.Save();
        canvas.RotateDegrees(Rotation, bounds.Center.X, bounds.Center.Y);
        canvas.Translate(centre - half, 0);
        canvas.Scale(2 * half, 1);
        canvas.DrawRect(new SKRect(0, bounds.Y - across, 1, bounds.Top + across), paint);
        canvas.Restore();
    }

    protected override void OnDestroyed()
    {
        paint.Shader?.Dispose();
        paint.Dispose();
    }

    private SKShader BandShader()
    {
        var light = new SKColor(255, 255, 255, (byte)(255 * Brightness * Highlight));
        SKColor[] colors = [light.WithAlpha(0), light, light, light.WithAlpha(0)];
        float[] stops = [0, Softness / 2, 1 - Softness / 2, 1];
        return SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1, 0), colors, stops, SKShaderTileMode.Clamp);
    }

    private IEnumerator Sweep(float seconds)
    {
        while (true)
        {
            for (var t = 0f; t < seconds; t += Time.Delta)
            {
                Location = t / seconds;
                yield return null;
            }

            Location = 1;
            yield return Wait.Seconds(WaitAfterAnim);
        }
    }

    private void SetInRange(ref float setting, float value, float min, float max)
    {
        setting = Math.Clamp(value, min, max);
        MarkForRedraw();
    }

    /// <summary>The band's colours and edges changed: its shader is made anew at the next paint.</summary>
    private void SetLook(ref float setting, float value, float min, float max)
    {
        SetInRange(ref setting, value, min, max);
        paint.Shader?.Dispose();
        paint.Shader = null;
    }
}
