namespace Vorl;

/// <summary>How high a popup stands. The values are canvas sorting orders, so a scene can put its own canvases between them.</summary>
public enum PopupLayer
{
    /// <summary>A whole page. Opened from a dialog, it stands over that dialog.</summary>
    Screen = 1000,

    Dialog = 2000,

    /// <summary>Must be answered, and so stands above everything else.</summary>
    Prompt = 3000,
}
