namespace Zumbra;

// The steps of the walk, one for each state.
public sealed partial class MovingCharacter
{
    private Vector2 Position
    {
        get => RectTransform.AnchoredPosition;
        set => RectTransform.AnchoredPosition = value;
    }

    /// <summary>The turning point near the bottom lies deeper while the street has a store still to come.</summary>
    private float BottomTurn => (LastStreetEndsWithLastStore() ? 200 : 10) - StreetHeight;

    private void WalkIn(float dt)
    {
        Show(direction == -1 ? Left : Right);
        streetSideOffSet = direction == -1 ? SideOffset : -SideOffset;
        var before = Position.X;
        Position += new Vector2(MovementSpeed * direction * dt, 0);

        // A long frame may carry it across the wave in one step; that counts as reaching it.
        var wave = Wave(Position.Y);
        var reached = MathF.Abs(wave - Position.X) < 2 || MathF.Sign(wave - before) != MathF.Sign(wave - Position.X);
        if (!reached || timeInState <= SettleSeconds) return;

        Show(direction == -1 ? Front : Back);
        walkDirection = -direction;
        Enter(WalkState.Street);
    }

    private void WalkStreet(float dt)
    {
        var y = Position.Y - walkDirection * MovementSpeed * dt;
        if (y < BottomTurn) TurnAt(Left, -SideOffset);
        else if (y > 0) TurnAt(Right, SideOffset);
        else
        {
            Position = new Vector2(Wave(y), y);
            ConsiderDoor(y);
        }
    }

    /// <summary>Crosses to the other side of the road, facing the way it goes.</summary>
    private void TurnAt(List<Sprite> view, float side)
    {
        Show(view);
        targetX = side - SineAmp * MathF.Sin(MathF.PI * Position.Y / STORE_HEIGHT);
        Enter(WalkState.SwitchSide);
    }

    /// <summary>At the top line of a row the walker may head for the door of the store that stands there.</summary>
    private void ConsiderDoor(float y)
    {
        var row = RowOf(y);
        if (row < 1 || MathF.Round((row + 1) * STORE_HEIGHT + y, MidpointRounding.ToEven) != 208 || timeInState <= SettleSeconds) return;

        timeInState = 0;
        if (Device.Random.Next(0, 100) > WalkOnPercentAbove) return;

        decisionRow = row;
        targetPos = new Vector2(row % 2 == 0 ? STORE_ENTRY_X : -STORE_ENTRY_X, DecisionPointYOffset - row * STORE_HEIGHT);
        State = WalkState.WalkToDecisionPoint;
    }

    private void SwitchSide(float dt)
    {
        var right = Image.Sprite == RightView;
        Position += new Vector2((right ? 1 : -1) * MovementSpeed * dt, 0);
        if (!right && Position.X < targetX) LandOnSide(Back, -1, -SideOffset, 0.5f);
        else if (right && Position.X > targetX) LandOnSide(Front, 1, SideOffset, -0.5f);
    }

    private void LandOnSide(List<Sprite> view, float walk, float side, float nudge)
    {
        Show(view);
        (walkDirection, streetSideOffSet) = (walk, side);
        Position += new Vector2(0, nudge);
        direction = 0;
        Enter(WalkState.Street);
    }

    /// <summary>Faces the door it goes to.</summary>
    private void WalkToDecisionPoint(float dt)
    {
        Show(targetPos.X > Position.X ? Right : Left);
        Position = MoveTowards(Position, targetPos, MovementSpeed * dt);
        if (Vector2.Distance(Position, targetPos) >= 1 || timeInState <= SettleSeconds) return;

        if (Device.Random.Next(0, 100) < StoreChancePercent) EnterDoor();
        else WalkAway();
    }

    private void EnterDoor()
    {
        Show(Back);
        Enter(WalkState.WalkToStore);
    }

    /// <summary>Leaves across the street, away from the door, fast enough to be off the street before it goes back to the pool.</summary>
    private void WalkAway()
    {
        Show(decisionRow % 2 == 0 ? Left : Right);
        Enter(WalkState.WalkOffScreen);
    }

    private void WalkToStore(float dt)
    {
        Position += new Vector2(0, MovementSpeed * dt);
        if (timeInState > EnterSeconds) Enter(WalkState.FadeOut);
    }

    private void WalkOff(float dt)
    {
        var away = decisionRow % 2 == 0 ? -1 : 1;
        Position += new Vector2(away * WalkOffSpeed * dt, 0);
        if (timeInState > WalkOffSeconds) PushToPool();
    }

    private void FadeOut(float dt)
    {
        var alpha = Image.Color.A - dt;
        if (alpha < 0) PushToPool();
        else SetAlpha(alpha);
    }

    private bool LastStreetEndsWithLastStore() =>
        Spawner?.Game?.Streets is { Count: > 0 } streets && streets[^1].Stores is { Count: > 0 } last && last[^1].IsLast;

    private Sprite? RightView => Type < Right.Count ? Right[Type] : null;

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float distance)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= distance || length == 0 ? to : from + gap / length * distance;
    }
}
