/*
 * The close cross and the cancel button run the same command, so only the confirm button leads to
 * HardReset.
 */
namespace Vorl;

/// <summary>Asks before the hard reset, which cannot be undone.</summary>
public sealed class HardResetView : Kit
{
    /// <summary>
    /// The row of buttons must stay last: Dialog keeps only trailing buttons out of the scrolling
    /// body.
    /// </summary>
    public static ViewObject Build() => Dialog("HardResetTitle", nameof(OptionsContext.CloseHardResetPopup),
            PictureOnRays("Options-HardReset", 200),
            Label("HardResetText"),
            Quiet("HardResetNote"),
            Row(Button("Cancel", nameof(OptionsContext.CloseHardResetPopup)).Blue().Named("HardResetCancel"),
                Button("HardResetConfirm", nameof(OptionsContext.HardReset)).Red()))
        .Accent(Palette.Red).Named("HardResetDialog");
}
