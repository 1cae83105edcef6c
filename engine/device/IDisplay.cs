namespace Vorl.Engine;

public interface IDisplay
{
    /// <summary>Dots per inch, or 0 when unknown.</summary>
    float Dpi { get; }

    /// <summary>The pixels at each edge of the screen that a notch or a system bar covers.</summary>
    Edges CoveredEdges { get; }

    /// <summary>Frames a second while the app has the focus.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>While a text field has the focus, its caret in world space, for the system's input method; otherwise null.</summary>
    Rect? TextInputArea { get; set; }
}
