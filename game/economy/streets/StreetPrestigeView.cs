/*
 * Builds the prestige dialog, in which the current multiplier stands beside the next one. Texts,
 * numbers and visibility are bound to StreetContext members by name, so the view computes nothing.
 * CanPrestige drives two bindings in opposite ways: while it is false the hint shows and the
 * confirm button is disabled.
 */
namespace Zumbra;

/// <summary>The prestige of the street: the multiplier now and after starting afresh, and the step itself.</summary>
public sealed class StreetPrestigeView : Kit
{
    public static ViewObject Build() => Dialog("PrestigeTitle", nameof(StreetContext.CloseAllPopups),
            PictureOnRays("UI-TabPrestige", 230),
            Label("PrestigeText"),
            Pill(Icon("UI-IconCustomers", 36), Caption("PrestigeCustomers", Bind(nameof(StreetContext.CustomerCount)).ShortAmount()).FontSize(26)).Padding(20, 8),
            Row(Multiplier("PrestigeNow", nameof(StreetContext.CurrentMultiplier), Palette.Ink),
                Icon("Kit-Right", 48).Tint(Palette.QuietInk),
                Multiplier("PrestigeAfter", nameof(StreetContext.NextMultiplier), Palette.GreenInk)),
            Quiet("PrestigeKeeps"),
            Quiet("PrestigeNotYet").Named("NotYet").HiddenWhen(Bind(nameof(StreetContext.CanPrestige))),
            Button("PrestigeConfirm", nameof(StreetContext.Prestige)).Gold().EnabledWhen(Bind(nameof(StreetContext.CanPrestige))))
        .Named("StreetPrestigeView").With(new PopupSounds());

    /// <summary>
    /// The caption serves both as the text key and as the card's object name, so renaming the key
    /// renames the object too.
    /// </summary>
    private static ViewObject Multiplier(string caption, string multiplier, Color ink) =>
        Card(Quiet(caption), BigNumber(Bind(multiplier)).Tint(ink)).Named(caption).MinSize(190, 0);
}
