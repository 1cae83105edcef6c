namespace Zumbra;

/// <summary>Finds the view model of the card that a part of it belongs to.</summary>
internal static class CardHolders
{
    /// <summary>The nearest holder at or above the object.</summary>
    public static ContextHolder? Nearest(ViewObject? view)
    {
        for (; view is not null; view = view.Parent)
        {
            if (view.GetComponent<ContextHolder>() is { } holder) return holder;
        }

        return null;
    }
}
