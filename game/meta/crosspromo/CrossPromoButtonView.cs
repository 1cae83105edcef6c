/*
 * Builds the community button and its caption from bindings that start at GameContext. The
 * teaser's context turns CrossPromoAvailable on after the unlock time and off once the player
 * follows or declines, so the button needs no state of its own.
 */
namespace Zumbra;

/// <summary>The community teaser's button on the street, while the teaser is there.</summary>
public sealed class CrossPromoButtonView : Kit
{
    private const float Size = 100;

    /// <summary>
    /// Serves both the visibility binding and the click command, so the two address the same
    /// teaser.
    /// </summary>
    private static readonly string Teaser = PathOf(nameof(GameContext.Popups), nameof(PopupContext.DiscordPromo));

    public static ViewObject Build() =>
        Column(Button(), Pill("CommunityButton").Named("CommunityCaption")).Spacing(-12).Named("CommunityTeaser").Snug()
            .VisibleWhen(Bind(Teaser, nameof(QelCrossPromoContext.CrossPromoAvailable)))
            .HiddenWhen(Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.HideStreetButtons)));

    /// <summary>
    /// The badge has no condition and shows as long as the button does. The picture's name comes
    /// from the enum, here "CrossPromo-Discord", so renaming the member changes which picture is
    /// asked for.
    /// </summary>
    private static ViewObject Button() => Stack(
            Box(Palette.Bar, Round).Named("Track").Fill(),
            Disc($"CrossPromo-{PromotedSites.Discord}", Size - 16).Tint(Palette.White).At(Anchor.Center),
            Badge(Literal("!")).Named("CommunityBadge"))
        .Size(Size, Size).Clickable(PathOf(Teaser, nameof(QelCrossPromoContext.OnOpenPopup))).Named("CommunityButton");
}
