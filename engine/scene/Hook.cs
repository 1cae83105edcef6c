namespace Vorl.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Hook
{
    Created,
    Activated,
    BeforeFirstFrame,
    Frame,
    Deactivated,
    Destroyed,
    Paused,
    Resumed,
    FocusLost,
    FocusGained,
    ScreenResized,
    RectResized,
}
