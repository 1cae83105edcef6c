namespace Zumbra;

/// <summary>Whether a popup lies over a thing on the game screen, so that the player cannot click it now.</summary>
public static class TutorialCover
{
    public static bool IsCovered(ViewObject view)
    {
        var order = LayerOrder(view);
        foreach (var popup in VorlMain.Instance.PopupManager.PopupsDefinitions)
        {
            if (!IsShown(popup) || view.IsWithin(popup.Target)) continue;
            if (popup.Target.GetComponent<Canvas>() is { } canvas && canvas.SortingOrder > order) return true;
        }

        return false;
    }

    /// <summary>True while a dialog or a question is open, which the player answers before anything else.</summary>
    public static bool IsDialogOpen()
    {
        foreach (var popup in VorlMain.Instance.PopupManager.PopupsDefinitions)
        {
            if (popup.Layer >= PopupLayer.Dialog && IsShown(popup)) return true;
        }

        return false;
    }

    // A popup parked off screen stays active, so the stack decides.
    private static bool IsShown(PopupDefinition popup) => popup.Target.ActiveInHierarchy && VorlMain.Instance.PopupManager.IsOpen(popup.Name);

    /// <summary>The sorting order of the outermost layer that holds the view, the one that the screen's layers are sorted by.</summary>
    private static int LayerOrder(ViewObject view)
    {
        var order = 0;
        for (var part = view; part is not null; part = part.Parent)
        {
            if (part.GetComponent<Canvas>() is { IsRoot: false } canvas) order = canvas.SortingOrder;
        }

        return order;
    }
}
