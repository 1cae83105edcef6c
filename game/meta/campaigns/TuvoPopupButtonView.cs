/*
 * Builds the round campaign button and its caption for the game screen, with bindings that start
 * at GameContext. The popup's availability shows it, a street that hides its buttons hides it, and
 * a click runs OpenTuvoPopup on the popup's own context.
 */
namespace Zumbra;

/// <summary>The campaign popup's entry button under the top bar, there while the popup is loaded.</summary>
public sealed class TuvoPopupButtonView : Kit
{
    public const string ButtonName = "CampaignButton";

    private const float Size = 100;

    /// <summary>
    /// Leads from GameContext to the popup's context; the click command needs it because the button
    /// itself is bound to the game screen.
    /// </summary>
    private static readonly string Popup = PathOf(nameof(GameContext.Popups), nameof(PopupContext.TuvoPopup));

    public static ViewObject Build()
    {
        var button = Stack(
                Box(Palette.Bar, Round).Named("Track").Fill(),
                Disc("UI-IconCampaign", Size - 16).Tint(Palette.Gold).At(Anchor.Center).With(new ShinyEffect { Width = 0.35f, Rotation = 20 }))
            .Size(Size, Size).Clickable(PathOf(Popup, nameof(TuvoPopupContext.OpenTuvoPopup)));
        return Column(button, Pill("CampaignEntry").Named("CampaignCaption")).Spacing(-12).Named(ButtonName).Snug()
            .VisibleWhen(Bind(nameof(GameContext.Popups), nameof(PopupContext.TuvoPopupAvailable)))
            .HiddenWhen(Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.HideStreetButtons)));
    }
}
