namespace Zumbra;

/// <summary>Finds the view model of a view for components whose holder a screen does not set.</summary>
public static class NearestHolder
{
    /// <summary>The closest holder at or above the view that holds a view model.</summary>
    public static ContextHolder? Of(ViewObject view)
    {
        for (var part = view; part is not null; part = part.Parent)
        {
            if (part.GetComponent<ContextHolder>() is { Context: not null } holder) return holder;
        }
        return null;
    }
}
