namespace Zumbra;

/// <summary>
/// Lets the game start while a part that the model calls is not written yet: such a part throws
/// NotImplementedException, and the game goes on without it. A finished part never throws it, so this changes nothing
/// once every part is in, and can then go.
/// </summary>
internal static class PendingParts
{
    public static T? Create<T>(Func<T> create) where T : class
    {
        try
        {
            return create();
        }
        catch (NotImplementedException)
        {
            return null;
        }
    }

    /// <summary>A step that is left out from the first time it turns out to be missing.</summary>
    public static Action Step(Action step)
    {
        var missing = false;
        return () =>
        {
            if (missing) return;

            try
            {
                step();
            }
            catch (NotImplementedException)
            {
                missing = true;
            }
        };
    }

    /// <summary>The same for a step that takes an argument, such as the seconds of a frame.</summary>
    public static Action<T> Step<T>(Action<T> step)
    {
        var missing = false;
        return argument =>
        {
            if (missing) return;

            try
            {
                step(argument);
            }
            catch (NotImplementedException)
            {
                missing = true;
            }
        };
    }
}
