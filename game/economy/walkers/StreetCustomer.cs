namespace Zumbra;

/// <summary>A customer of one store: waits, walks in from beyond its side of the street to its door, and fades going in, over and over.</summary>
public sealed class StreetCustomer : Component
{
    public const float MIN_WAIT_TIMER = 1;
    public const float MAX_WAIT_TIMER = 10;
    public const float FADE_OUT_TIME = 1;
    public const float MIN_SPEED = 50;
    public const float MAX_SPEED = 100;
    public const float START = 800;
    public const float END = 160;
    public const float SCALE = 0.6f;

    private float speed;
    private int spriteIdx;
    private float fadeOutTimer;
    private float waitTimer;
    private int storeIdx;
    private Image? image;

    public List<Sprite> LeftSprites { get; set; } = [];
    public List<Sprite> BackSprites { get; set; } = [];

    public bool isFadingOut => fadeOutTimer > 0;
    public bool isMoving => waitTimer <= 0;

    /// <summary>Customers of a store at an odd place come from the left, the others from the right.</summary>
    private bool ComesFromLeft => storeIdx % 2 == 1;

    public void Init(int storeIdx)
    {
        this.storeIdx = storeIdx;
        Hide();
    }

    protected override void OnCreated() => image = GetComponent<Image>();

    protected override void OnFrame()
    {
        var dt = Time.Delta;
        if (waitTimer > 0) Wait(dt);
        else if (isFadingOut) FadeOut(dt);
        else Walk(dt);
    }

    private void Hide()
    {
        image?.Enabled = false;
        waitTimer = RandomBetween(MIN_WAIT_TIMER, MAX_WAIT_TIMER);
    }

    private void Wait(float dt)
    {
        waitTimer -= dt;
        if (waitTimer <= 0) Spawn();
    }

    private void Spawn()
    {
        speed = RandomBetween(MIN_SPEED, MAX_SPEED);
        spriteIdx = Device.Random.Next(0, Math.Max(1, LeftSprites.Count));
        if (image is null) return;

        image.Sprite = spriteIdx < LeftSprites.Count ? LeftSprites[spriteIdx] : null;
        image.Color = Color.White;
        RectTransform.AnchoredPosition = new Vector2(ComesFromLeft ? -START : START, 0);
        image.Enabled = true;
    }

    /// <summary>Faces the way it walks, and sways a little in size as it goes.</summary>
    private void Walk(float dt)
    {
        var x = RectTransform.AnchoredPosition.X + (ComesFromLeft ? speed : -speed) * dt;
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = x };
        var sway = 0.95f + 0.05f * MathF.Sin(0.2f * x);
        RectTransform.LocalScale = new Vector2(ComesFromLeft ? -SCALE : SCALE, SCALE * sway);
        if (ComesFromLeft ? x > -END : x < END) StartFading();
    }

    private void StartFading()
    {
        if (image is not null && spriteIdx < BackSprites.Count) image.Sprite = BackSprites[spriteIdx];
        fadeOutTimer = FADE_OUT_TIME;
    }

    /// <summary>Goes up into the door, paler every frame.</summary>
    private void FadeOut(float dt)
    {
        fadeOutTimer -= dt;
        RectTransform.AnchoredPosition += new Vector2(0, dt * speed);
        if (image is not null) image.Color *= Math.Max(0, fadeOutTimer);
        if (fadeOutTimer <= 0)
        {
            fadeOutTimer = 0;
            Hide();
        }
    }

    private static float RandomBetween(float min, float max) => min + Device.Random.NextSingle() * (max - min);
}
