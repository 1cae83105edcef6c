namespace Vorl.Engine;

// The simulated player. Points are in world space; every action runs the frames in which the app hears of it.
public partial class HeadlessApp
{
    private PointerTargets Targets
    {
        get
        {
            App.Settle();
            return new PointerTargets(app);
        }
    }

    /// <summary>The first active object whose path ends like this; throws when there is none.</summary>
    public ViewObject Find(string path) => Targets.FirstActive(path);

    public bool IsActive(string path) => Targets.Active(path).Any();

    /// <summary>What a player might operate: every active object that takes the pointer, though something may cover it.</summary>
    public IReadOnlyList<ViewObject> TakingPointer() => Targets.TakingPointer();

    /// <summary>Whether the pointer reaches the object at its centre.</summary>
    public bool CanReach(ViewObject view) => Targets.Reaches(view);

    public bool CanReach(string path) => Targets.FirstReachable(path) is not null;

    /// <summary>The centre of the first such object that the pointer reaches; throws, saying what is in the way, when there is none.</summary>
    public Vector2 PointOn(string path) => Targets.PointOn(path);

    public void MovePointer(Vector2 point)
    {
        App.Input.MovePointer(point);
        Step();
    }

    public void PointerDown(Vector2 point, PointerButton button = PointerButton.Primary)
    {
        App.Input.MovePointer(point);
        App.Input.PressPointer(button);
        Step();
    }

    public void PointerUp(PointerButton button = PointerButton.Primary)
    {
        App.Input.ReleasePointer(button);
        Step();
    }

    public void Click(string path, PointerButton button = PointerButton.Primary) => Click(PointOn(path), button);

    public void Click(ViewObject view, PointerButton button = PointerButton.Primary) => Click(Targets.PointOn(view), button);

    public void Click(Vector2 point, PointerButton button = PointerButton.Primary)
    {
        PointerDown(point, button);
        PointerUp(button);
    }

    public void Hold(string path, double seconds) => Hold(PointOn(path), seconds);

    public void Hold(Vector2 point, double seconds)
    {
        PointerDown(point);
        Run(seconds);
        PointerUp();
    }

    public void Drag(string path, Vector2 by, double seconds = 0.25, bool release = true)
    {
        var start = PointOn(path);
        Drag(start, start + by, seconds, release);
    }

    /// <summary>Moves at an even speed and lets go without slowing down.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.25, bool release = true)
    {
        PointerDown(from);
        var frames = Math.Max(1, FramesIn(seconds, FrameSeconds));
        for (var frame = 1; frame <= frames; frame++) MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        if (release) PointerUp();
    }

    public void Scroll(string path, float notches) => Scroll(PointOn(path), notches);

    /// <summary>Turns the wheel; positive is away from the user.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        App.Input.MovePointer(point);
        App.Input.Scroll(new Vector2(0, notches));
        Step();
    }

    public void Type(string text)
    {
        App.Input.TypeText(text);
        Step();
    }

    /// <summary>Presses the key for one frame and lets it go.</summary>
    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        App.Input.PressKey(key, modifiers);
        Step();
        App.Input.ReleaseKey(key);
        Step();
    }
}
