/*
 * Draws one random player action per call of Act, carries it out on the game and returns a line
 * that describes it. Run checks the game after each action, then passes the line to Remember,
 * which counts actions by its first word and keeps the last few for the failure report. The
 * choices come from the one seeded generator, so adding, dropping or reordering a draw changes
 * what a seed replays.
 */
namespace Zumbra.Tools;

// What the player's hands do: clicks, holds, drags, the wheel, typing and the back key.
internal sealed partial class Monkey
{
    private const string Typeable = "abcXYZ 0123456789.,-+@!?#%&*()'\"äößéñЖжя€¥✓😀\t";

    // Most of what takes the pointer lies under a popup or off the screen; the search for one that the pointer reaches ends.
    private const int MostTries = 40;

    /// <summary>
    /// The first bound above the roll wins, so an action's chance is its bound less the one before:
    /// rolls of 42 to 47 click a point, 6 in 100, and 95 to 99 leave 5 for an outage.
    /// </summary>
    private string Act() => random.Next(100) switch
    {
        < 42 => ClickWidget(),
        < 48 => ClickPoint(),
        < 53 => Hold(),
        < 61 => Drag(),
        < 64 => Wheel(),
        < 69 => TypeIntoField(),
        < 75 => Escape(),
        < 84 => Wait(),
        < 87 => ReturnToStreet(),
        < 89 => Suspend(),
        < 91 => ShiftClock(),
        < 93 => Restart(),
        < 95 => Kill(),
        _ => Outage(),
    };

    /// <summary>
    /// With no widget in reach the fallback's own line is returned, so the action is counted as
    /// click-point.
    /// </summary>
    private string ClickWidget()
    {
        if (PickWidget(_ => true) is not { } widget) return ClickPoint();
        game.Click(widget.RectTransform.WorldRect.Center);
        return $"click {widget.Path}";
    }

    private string ClickPoint()
    {
        var point = RandomPoint();
        game.Click(point);
        return $"click-point {point}";
    }

    private string Hold()
    {
        var point = PickWidget(_ => true)?.RectTransform.WorldRect.Center ?? RandomPoint();
        var seconds = 0.2 + random.NextDouble() * 1.3;
        game.Hold(point, seconds);
        return $"hold {point} for {seconds:0.00} s";
    }

    private string Drag()
    {
        var widget = random.Next(3) > 0 ? PickWidget(view => view.GetComponent<ScrollView>() is not null || view.GetComponent<Slider>() is not null) : null;
        var from = widget?.RectTransform.WorldRect.Center ?? RandomPoint();
        var by = new Vector2(random.Next(-400, 401), random.Next(-600, 601));
        var seconds = 0.05 + random.NextDouble() * 0.5;
        // One drag in ten ends with the pointer still down; the PointerUp below then lets go, so
        // that the press doesn't carry over into the next action.
        var release = random.Next(10) > 0;
        game.Drag(from, from + by, seconds, release);
        if (!release) game.PointerUp();
        return $"drag {widget?.Path ?? from.ToString()} by {by} in {seconds:0.00} s{(release ? "" : ", held still before letting go")}";
    }

    private string Wheel()
    {
        var point = PickWidget(view => view.GetComponent<ScrollView>() is not null)?.RectTransform.WorldRect.Center ?? RandomPoint();
        var notches = random.Next(-6, 7);
        game.Scroll(point, notches);
        return $"wheel {notches} at {point}";
    }

    private string TypeIntoField()
    {
        var field = PickWidget(view => view.GetComponent<InputField>() is not null);
        if (field is not null) game.Click(field.RectTransform.WorldRect.Center);

        // Typed even when no field was found. The upper bound is exclusive, so this makes 1 to 23
        // characters.
        var text = new string([.. Enumerable.Range(0, random.Next(1, 24)).Select(_ => Typeable[random.Next(Typeable.Length)])]);
        game.Type(text);
        Key[] keys = [Key.Enter, Key.Backspace, Key.Tab, Key.Left, Key.Delete];
        var key = keys[random.Next(keys.Length)];
        game.Press(key);
        return $"type \"{text}\" and {key} into {field?.Path ?? "nothing in focus"}";
    }

    private string Escape()
    {
        game.Press(Key.Escape);
        return "escape";
    }

    private string Wait()
    {
        // Now and then a frame is slow, as on a busy machine.
        var frameSeconds = random.Next(4) == 0 ? 0.25 : HeadlessApp.FrameSeconds;
        var seconds = 0.1 + random.NextDouble() * 3;
        game.Run(seconds, frameSeconds);
        return $"wait {seconds:0.0} s in frames of {frameSeconds:0.000} s";
    }

    /// <summary>
    /// Tests reach only on randomly drawn candidates and removes each that fails, so none is tried
    /// twice. Null means that nothing fits or that no try found one in reach; callers must cope
    /// with it.
    /// </summary>
    private ViewObject? PickWidget(Func<ViewObject, bool> fits)
    {
        var widgets = game.TakingPointer().Where(fits).ToList();
        for (var tries = 0; tries < MostTries && widgets.Count > 0; tries++)
        {
            var widget = widgets[random.Next(widgets.Count)];
            if (game.CanReach(widget)) return widget;
            widgets.Remove(widget);
        }

        return null;
    }

    private Vector2 RandomPoint() => new(random.NextSingle() * game.WindowWidth, random.NextSingle() * game.WindowHeight);
}
