/*
 * Builds one root canvas with 310 children at random places, icons first and captions after them,
 * and starts a headless app on it. The first children, as many as the caller asks for, get a
 * component that moves them every frame. Because of that order, asking for as many as there are
 * sprites moves every icon and no caption.
 */
namespace Zumbra.Tools;

/// <summary>A screen crowded with sprites and labels, of which the first so many move.</summary>
internal static class CrowdScene
{
    public const int SpriteCount = 250;
    public const int LabelCount = 60;
    public const int Count = SpriteCount + LabelCount;

    private static readonly Vector2 canvasSize = new(720, 1280);

    public static HeadlessApp Start(int moving, bool pulsing = false) =>
        HeadlessApp.Start(new AppDefinition("Bench", scene => scene.Add(Build(moving, pulsing))) { Content = [typeof(CrowdScene).Assembly] });

    private static ViewObject Build(int moving, bool pulsing)
    {
        var root = new ViewObject("Crowd", new Canvas { ScaleFactor = Screen.Width / canvasSize.X }, new Image { Color = Color.FromRgb(0xFFF8EC) });
        for (var i = 0; i < Count; i++)
        {
            var view = root.AddChild(i < SpriteCount ? Icon(i) : Caption(i));
            var freeRoom = canvasSize - view.RectTransform.Size;
            // Scales a random offset by the room left beside the view: a 64 wide icon on the 720
            // wide canvas lands within 328 of its anchor.
            view.RectTransform.AnchoredPosition = new Vector2(Device.Random.NextSingle() - 0.5f, Device.Random.NextSingle() - 0.5f) * freeRoom;
            if (i < moving) view.Add(new Wander { Phase = i, Pulses = pulsing });
        }

        return root;
    }

    private static ViewObject Icon(int index)
    {
        var sprite = Sprites.Load($"Bench-{index % 10}") ?? throw new InvalidOperationException("The benchmark's icons are missing.");
        // Sizes cycle through 64, 88 and 112 square.
        return new ViewObject("Icon", new Image { Sprite = sprite }) { RectTransform = { SizeDelta = new Vector2(64 + index % 3 * 24) } };
    }

    private static ViewObject Caption(int index) =>
        new("Caption", new Label { Text = $"Level {index}: {index * 3.7:F2} K", Color = Color.FromRgb(0x3B2F4A) }) { RectTransform = { SizeDelta = new Vector2(300, 44) } };

    private sealed class Wander : Component
    {
        public float Phase { get; set; }
        public bool Pulses { get; set; }

        protected override void OnFrame()
        {
            // The direction turns 3 radians a second at a speed of 120, so each view circles with
            // a radius of about 40; the phase keeps neighbours out of step.
            var (sin, cos) = MathF.SinCos((float)Time.SinceStart * 3 + Phase);
            RectTransform.AnchoredPosition += new Vector2(cos, sin) * 120 * Time.Delta;
            if (Pulses) RectTransform.LocalScale = new Vector2(1 + sin / 10);
        }
    }
}
