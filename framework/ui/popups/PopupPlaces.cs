namespace Vorl;

/// <summary>The world positions of shown and of parked popups.</summary>
internal static class PopupPlaces
{
    public static readonly Vector2 OffScreen = new(10000, 10000);

    /// <summary>On a whole pixel.</summary>
    public static Vector2 ScreenCenter => new(Screen.Width / 2, Screen.Height / 2);
}
