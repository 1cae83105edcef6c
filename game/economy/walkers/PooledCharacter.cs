namespace Zumbra;

/// <summary>What the street walker and the counter walker share: four views of each look, a bobbing walk and the way back to the pool.</summary>
public abstract class PooledCharacter : Component, ICharacter
{
    private const float Unset = -1;

    private float baseScaleSpeed = Unset;
    private float baseScaleAmount = Unset;
    private float baseSpeed = Unset;

    public float MovementSpeed { get; set; } = 40;

    /// <summary>How fast the figure bobs as it walks.</summary>
    public float ScaleSpeed { get; set; } = 16;

    /// <summary>The larger, the smaller the bob.</summary>
    public float ScaleAmount { get; set; } = 20;

    /// <summary>Each list holds one view of every look, by <see cref="Type"/>.</summary>
    public List<Sprite> Front { get; set; } = [];
    public List<Sprite> Back { get; set; } = [];
    public List<Sprite> Left { get; set; } = [];
    public List<Sprite> Right { get; set; } = [];

    public int Type { get; set; }

    protected CharacterSpawner? Spawner { get; private set; }
    protected Image Image => field ??= GetComponent<Image>()!;
    protected bool Started { get; private set; }

    public abstract void InitializeCharacter(CharacterSpawner spawner, bool randomPosition);

    public void PushToPool()
    {
        Started = false;
        if (Spawner is not null) Spawner.CharactersActive--;
        ViewObject.Parent?.GetComponent<TextPool>()?.PushInstance(ViewObject);
        ViewObject.SetActive(false);
    }

    /// <summary>Joins the spawner's count; a reused figure gets back the settings it was made with, for fresh variations.</summary>
    protected void Begin(CharacterSpawner spawner)
    {
        Spawner = spawner;
        spawner.CharactersActive++;
        if (baseSpeed == Unset) (baseScaleSpeed, baseScaleAmount, baseSpeed) = (ScaleSpeed, ScaleAmount, MovementSpeed);
        else (ScaleSpeed, ScaleAmount, MovementSpeed) = (baseScaleSpeed, baseScaleAmount, baseSpeed);
    }

    protected void Start()
    {
        RectTransform.LocalScale = Vector2.One;
        Started = true;
    }

    /// <summary>The steps of a figure's walk take five times the frame's time while developers hold T.</summary>
    protected static float StepSeconds => Time.Delta * DebugKeys.TimeFactor;

    protected void Bob() => RectTransform.LocalScale = new Vector2(1, 1 + MathF.Sin((float)Time.SinceStart * ScaleSpeed) / ScaleAmount);

    protected void Show(List<Sprite> view)
    {
        if (Type < view.Count) Image.Sprite = view[Type];
    }

    protected void SetAlpha(float alpha) => Image.Color = Color.White.WithAlpha(alpha);

    protected static int RandomLook(List<Sprite> view) => Device.Random.Next(0, Math.Max(1, view.Count));
}
