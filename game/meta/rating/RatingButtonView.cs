/*
 * Builds a static view that takes its state from bindings: RatingAvailable shows it, the active
 * street's HideStreetButtons hides it, and a tap calls OpenRatingPopup on the popups context.
 */
namespace Zumbra;

/// <summary>The rating prompt's button on the street, while the prompt is available: a star that asks to be rated.</summary>
public sealed class RatingButtonView : Kit
{
    private const float Size = 100;

    /// <summary>
    /// Starts at GameContext, because the button stands outside the popup that RatingView builds.
    /// </summary>
    private static readonly string Rating = PathOf(nameof(GameContext.Popups), nameof(PopupContext.Rating));

    public static ViewObject Build()
    {
        var shine = new ShinyEffect { Width = 0.35f, Rotation = 20 };
        // The star measures 100 - 16 = 84, which leaves 8 of the track around it.
        var button = Stack(
                Box(Palette.Bar, Round).Named("Track").Fill(),
                Disc("Rating-Star", Size - 16).Tint(Palette.White).Named("RatingStar").With(shine).At(Anchor.Center))
            .Size(Size, Size).Clickable(PathOf(nameof(GameContext.Popups), nameof(PopupContext.OpenRatingPopup))).Named("OpenRating");
        return Column(button, Pill("RatingButton")).Spacing(-12).Named("RatingEntry").Snug()
            .VisibleWhen(Bind(Rating, nameof(RatingContext.RatingAvailable)))
            .HiddenWhen(Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.HideStreetButtons)));
    }
}
