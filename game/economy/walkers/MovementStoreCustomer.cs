/*
 * Walks a pooled figure in a straight line from one spawn edge to the other, then fades it out
 * where it stands and hands it back. InitializeCharacter draws the side, look, lane and pace;
 * after that OnFrame runs the step that State names, and does nothing until Started is true. State
 * only moves on from walking to fading, and the next InitializeCharacter sets it back.
 */
namespace Zumbra;

/// <summary>A customer who crosses the store's counter scene from one side to the other, in one of five lanes, and fades.</summary>
public sealed class MovementStoreCustomer : PooledCharacter
{
    private const int Lanes = 5;
    private const float LaneHeight = 10;
    private const float LowestLane = -40;
    private const int LayerBase = 5010;

    private bool walkFromLeftToRight;
    private float walkDirection;
    private int laneVertical;
    private Canvas? layer;

    public MovementStoreCustomer() => (MovementSpeed, ScaleAmount) = (80, 40);

    public enum WalkState { WalkAcrossScreen = 0, FadeOut = 1 }

    public float SpawnXLeft { get; set; }
    public float SpawnXRight { get; set; } = 1480;
    public WalkState State { get; private set; }

    public override void InitializeCharacter(CharacterSpawner spawner, bool randomPosition)
    {
        Begin(spawner);
        State = WalkState.WalkAcrossScreen;
        walkFromLeftToRight = Device.Random.Next(0, 2) == 0;
        // The last fade leaves the figure almost transparent, so a reused one must be made opaque
        // again.
        SetAlpha(1);
        if (spawner.Game?.ActiveStreet?.Stores is null)
        {
            PushToPool();
            return;
        }

        Type = RandomLook(Front);
        PlaceInLane(randomPosition);
        walkDirection = walkFromLeftToRight ? 1 : -1;
        ScaleSpeed += RandomBetween(-1.5f, 1.5f);
        ScaleAmount += RandomBetween(-1.5f, 1.5f);
        MovementSpeed *= RandomBetween(0.5f, 1.5f);
        Start();
        // Higher lanes draw behind lower ones: lane 0 gets 5010, lane 4 gets 5006.
        if (layer is not null) layer.SortingOrder = LayerBase - laneVertical;
    }

    protected override void OnCreated() => layer = GetComponent<Canvas>();

    protected override void OnFrame()
    {
        if (!Started) return;

        Bob();
        if (State == WalkState.WalkAcrossScreen) WalkAcross(StepSeconds);
        else FadeOut(StepSeconds);
    }

    private void PlaceInLane(bool randomPosition)
    {
        laneVertical = Device.Random.Next(0, Lanes);
        var x = randomPosition ? RandomBetween(SpawnXLeft, SpawnXRight) : walkFromLeftToRight ? SpawnXLeft : SpawnXRight;
        // Lane 0 lies at -40 and lane 4 at 0.
        RectTransform.AnchoredPosition = new Vector2(x, laneVertical * LaneHeight + LowestLane);
    }

    private void WalkAcross(float dt)
    {
        Show(walkFromLeftToRight ? Right : Left);
        var position = RectTransform.AnchoredPosition + new Vector2(walkDirection * MovementSpeed * dt, 0);
        RectTransform.AnchoredPosition = position;
        // Tests only the edge ahead, so starting exactly on the other edge does not end the walk.
        if (walkFromLeftToRight ? position.X > SpawnXRight : position.X < SpawnXLeft) State = WalkState.FadeOut;
    }

    private void FadeOut(float dt)
    {
        // Alpha drops by one per second, so a full fade takes about a second.
        var alpha = Image.Color.A - dt;
        if (alpha < 0) PushToPool();
        else SetAlpha(alpha);
    }

    private static float RandomBetween(float min, float max) => min + Device.Random.NextSingle() * (max - min);
}
