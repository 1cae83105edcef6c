/*
 * Keeps the state that one offer card shows through its bindings, and passes a press of the card's
 * button to the callback given to the constructor. Texts, sprite and reward are taken from the
 * HouseOffer once; after that OfferwallDesk changes IsBusy and IsDone around its report to the
 * server.
 */
namespace Vorl.StandIns;

/// <summary>One offer on the offerwall's sheet.</summary>
internal sealed class OfferRow : Context
{
    private readonly Action<OfferRow> complete;

    private readonly Property<string> titleProperty = new("");
    public string Title { get => titleProperty.Value!; set => titleProperty.Value = value; }

    private readonly Property<string> textProperty = new("");
    public string Text { get => textProperty.Value!; set => textProperty.Value = value; }

    private readonly Property<string> spriteProperty = new("");
    public string Sprite { get => spriteProperty.Value!; set => spriteProperty.Value = value; }

    private readonly IntProperty rewardsProperty = new();
    public int Rewards { get => rewardsProperty.Value; set => rewardsProperty.Value = value; }

    private readonly BoolProperty isDoneProperty = new();
    public bool IsDone { get => isDoneProperty.Value; set => isDoneProperty.Value = value; }

    private readonly BoolProperty isBusyProperty = new();
    public bool IsBusy { get => isBusyProperty.Value; set => isBusyProperty.Value = value; }

    public OfferRow(HouseOffer offer, bool isDone, Action<OfferRow> complete)
    {
        (Offer, this.complete) = (offer, complete);
        (Title, Text, Sprite, Rewards, IsDone) = (offer.Title, offer.Text, offer.Sprite, offer.Rewards, isDone);
    }

    public HouseOffer Offer { get; }

    public void OnComplete()
    {
        // A press while a report runs, or once the offer is done, is dropped, so the callback is
        // reached only from a row that is open and idle.
        if (!IsDone && !IsBusy) complete(this);
    }
}
