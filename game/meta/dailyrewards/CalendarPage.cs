namespace Zumbra;

/// <summary>The calendar of the daily rewards on the date of the game's clock: the month on its band, the day below, in the player's language.</summary>
public sealed class CalendarPage : Kit
{
    public const string Art = "UI-IconDailyReward";

    // Where the art has its band and its page, as shares of its size from the middle.
    private const float BandRise = 0.23f;
    private const float PageDrop = 0.16f;

    /// <param name="today">The path of the date to show.</param>
    public static ViewObject Of(string today, float size) => Stack(
            Picture(Art, size),
            Caption(Bind(today).Date("MMM")).FontSize(20).OnDark().Named("Month").Width(size * 0.78f).At(Anchor.Center, 0, size * BandRise),
            Number(Bind(today).Date("%d")).FontSize(size * 0.4f).Named("Day").Width(size * 0.78f).At(Anchor.Center, 0, -size * PageDrop))
        .Named("CalendarPage").Size(size, size);
}
