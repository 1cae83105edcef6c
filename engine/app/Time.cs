namespace Vorl.Engine;

/// <summary>The current app's frame clock.</summary>
public static class Time
{
    /// <summary>Seconds between the previous frame and this one.</summary>
    public static float Delta => App.Current.Clock.Delta;

    /// <summary>Seconds from the app's start to the start of this frame.</summary>
    public static double SinceStart => App.Current.Clock.SinceStart;

    public static long FrameCount => App.Current.Clock.FrameCount;
}
