namespace Zumbra;

/// <summary>
/// A walker of the street. It walks in from the side, goes down the right side of the road and up the left along its
/// wave, turns at both ends, and now and then heads for a store's door and goes in, or walks off.
/// </summary>
public sealed partial class MovingCharacter : PooledCharacter
{
    /// <summary>The height of one store row of the street.</summary>
    public const float STORE_HEIGHT = 208.1f;

    /// <summary>How far a store's door lies left or right of the street's centre line.</summary>
    public const float STORE_ENTRY_X = 160;

    /// <summary>How far above the top line of its row a door's decision point lies, unless the scene says otherwise.</summary>
    public const float DecisionPointAbove = 50;

    /// <summary>How far from the road's centre a walker keeps: right going down, left going up.</summary>
    public const float SideOffset = 50;

    // A walker's drawing order is taken at its middle, this far above its feet, and lies above the store fronts.
    private const float HalfHeight = 52;
    private const int LayerOffset = 50;
    private const int EnteringLayerOffset = 500;

    private const float SettleSeconds = 0.5f;
    private const float EnterSeconds = 1.35f;
    private const float WalkOffSeconds = 10;
    private const float WalkOffSpeed = 60;
    private const int StoreChancePercent = 80;
    private const int WalkOnPercentAbove = 69;

    private float walkDirection = -1;
    private float streetSideOffSet = SideOffset;
    private int direction;
    private Vector2 targetPos;
    private int decisionRow;
    private float targetX;
    private float timeInState;
    private int stores;
    private Canvas? layer;
    private RectTransform? street;

    public enum WalkState { Street = 0, WalkToDecisionPoint = 1, WalkOffScreen = 2, WalkToStore = 3, WalkInFromOutside = 4, FadeOut = 5, SwitchSide = 6 }

    /// <summary>The sideways reach of the wave.</summary>
    public float SineAmp { get; set; } = 126;

    /// <summary>How far above its row's top line a door's decision point lies.</summary>
    public float DecisionPointYOffset { get; set; } = DecisionPointAbove;

    public float StreetHeight { get; private set; }
    public WalkState State { get; private set; }

    /// <summary>The street row that a point of the street lies in, counted from its top.</summary>
    public static int RowOf(float y) => (int)(MathF.Abs(y) / STORE_HEIGHT);

    /// <summary>Where the walker's side of the road lies at a height of the street.</summary>
    public float Wave(float y) => streetSideOffSet - SineAmp * MathF.Sin(MathF.PI * y / STORE_HEIGHT);

    public override void InitializeCharacter(CharacterSpawner spawner, bool randomPosition)
    {
        Begin(spawner);
        State = WalkState.WalkInFromOutside;
        if (street is null || street.ViewObject.IsDestroyed) street = SceneLookup.FindStreet();
        SetAlpha(1);
        if (StoreCount(spawner.Game) is not (>= 2 and var count) || street is null)
        {
            PushToPool();
            return;
        }

        stores = count - 1;
        Type = RandomLook(Front);
        StreetHeight = street.Size.Y;
        if (randomPosition) StandOnTheRoad();
        else EnterAtRandomRow();
        ScaleSpeed += Device.Random.Next(-2, 2);
        ScaleAmount += Device.Random.Next(-2, 2);
        timeInState = 0;
        Start();
    }

    protected override void OnCreated() => layer = GetComponent<Canvas>();

    protected override void OnFrame()
    {
        if (!Started) return;

        stores = Math.Max(0, (StoreCount(Spawner?.Game) ?? 1) - 1);
        StreetHeight = street?.Size.Y ?? 0;
        if (IsBeyondTheStreet())
        {
            PushToPool();
            return;
        }

        timeInState += Time.Delta;
        UpdateLayer();
        Bob();
        Step(StepSeconds);
    }

    /// <summary>Walks in from beyond the side at the height of one of the doors, towards the road.</summary>
    private void EnterAtRandomRow()
    {
        var row = stores <= 1 ? 1 : Device.Random.Next(1, stores);
        var x = street!.Size.X * 0.5f + SideOffset;
        if (row % 2 == 1) x = -x;
        RectTransform.AnchoredPosition = new Vector2(x, DecisionPointYOffset - row * STORE_HEIGHT);
        direction = x > 0 ? -1 : 1;
    }

    /// <summary>
    /// The first walkers of a street that has just come into view are out on the road already, somewhere between its top
    /// and its bottom turn, going down on the right or up on the left.
    /// </summary>
    private void StandOnTheRoad()
    {
        var goesDown = Device.Random.Next(0, 2) == 0;
        (walkDirection, streetSideOffSet, direction) = (goesDown ? 1 : -1, goesDown ? SideOffset : -SideOffset, 0);
        var y = BottomTurn * Device.Random.NextSingle();
        RectTransform.AnchoredPosition = new Vector2(Wave(y), y);
        Show(goesDown ? Front : Back);
        State = WalkState.Street;
    }

    /// <summary>Lower on the street draws in front; a walker going into a store draws in front of its front.</summary>
    private void UpdateLayer()
    {
        if (layer is null) return;

        var entering = State is WalkState.FadeOut or WalkState.WalkToStore;
        var order = HeightLayerSetter.LAYER_OFFSET + (entering ? EnteringLayerOffset : LayerOffset) - (int)MathF.Floor(HeightLayerSetter.HeightOf(RectTransform) + HalfHeight);
        if (layer.SortingOrder != order) layer.SortingOrder = order;
    }

    private void Step(float dt)
    {
        switch (State)
        {
            case WalkState.WalkInFromOutside: WalkIn(dt); break;
            case WalkState.Street: WalkStreet(dt); break;
            case WalkState.SwitchSide: SwitchSide(dt); break;
            case WalkState.WalkToDecisionPoint: WalkToDecisionPoint(dt); break;
            case WalkState.WalkToStore: WalkToStore(dt); break;
            case WalkState.WalkOffScreen: WalkOff(dt); break;
            case WalkState.FadeOut: FadeOut(dt); break;
        }
    }

    private static int? StoreCount(GameContext? game) => game?.ActiveStreet?.Stores?.Count;

    /// <summary>A street that has started afresh is shorter than the one the walker set out on, and may have too few stores for walkers.</summary>
    private bool IsBeyondTheStreet() => stores < 1 || RectTransform.AnchoredPosition.Y < BottomTurn - STORE_HEIGHT;

    private void Enter(WalkState state)
    {
        State = state;
        timeInState = 0;
    }
}
