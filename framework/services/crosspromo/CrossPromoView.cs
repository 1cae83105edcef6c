/*
 * Builds the cross-promotion popup from bindings to CrossPromoContext. Video and page lie in one
 * stack and both read TargetURL, with the two flags deciding which is visible. The store button
 * appears only when there is a store address, which reaches the button's handler through a binding
 * of its own.
 */
namespace Vorl;

/// <summary>The popup "CrossPromo": the promoted game's video or page, and the way to its store.</summary>
public sealed class CrossPromoView : Kit
{
    private static Source IsVideo => Bind(nameof(CrossPromoContext.IsVideo));
    private static Source IsPlayable => Bind(nameof(CrossPromoContext.IsPlayable));

    public static PopupDefinition Define() => new(CrossPromoContext.Popup, Build);

    public static ViewObject Build()
    {
        // One instance serves both sides: the button calls it, and the StoreUrl binding attached
        // below gives it the address to open. A second instance would leave the button without an
        // address.
        var interaction = new CrossPromoInteraction();
        var view = Sheet(IsVideo.Choose("CrossPromoVideoTitle", "CrossPromoPageTitle"), nameof(CrossPromoContext.ClosePromo),
            Stack(Video().VisibleWhen(IsVideo), Playable().VisibleWhen(IsPlayable)).Named("CrossPromoBody").FlexibleHeight(),
            Row(Button("CrossPromoGetGame", Do(() => interaction.OpenStore()), "CrossPromo-Store"))
                .Named("CrossPromoButtons").Padding(24, 16).Height(126).VisibleWhen(Bind(nameof(CrossPromoContext.StoreUrl)).HasText()));
        return view.Named("CrossPromoView").With(Bind(nameof(CrossPromoContext.StoreUrl)), data => Attach(interaction, data));
    }

    /// <summary>
    /// Hands back the instance that the button already holds, where the video and the page create a
    /// new component.
    /// </summary>
    private static CrossPromoInteraction Attach(CrossPromoInteraction interaction, DataBinding data)
    {
        interaction.Data = data;
        return interaction;
    }

    /// <summary>The trailer stands on the dark of a screen, in the middle of the page.</summary>
    private static ViewObject Video() => Stack(
            new ViewObject("VideoScreen").Fill(new Edges(24)).With(Bind(nameof(CrossPromoContext.TargetURL)), data => new CrossPromoVideo { Data = data }))
        .Named("Video").Background(Palette.Well).Fill();

    /// <summary>
    /// ClosePopup makes the popup close together with the page, so the player is not left with an
    /// empty sheet.
    /// </summary>
    private static ViewObject Playable() =>
        new ViewObject("Playable").Fill().With(Bind(nameof(CrossPromoContext.TargetURL)), data => new CrossPromoPlayable { Data = data, ClosePopup = CrossPromoContext.Popup });
}
