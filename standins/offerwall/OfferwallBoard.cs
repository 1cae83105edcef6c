/*
 * Carries what the offerwall's sheet binds to, with OfferwallDesk writing the flags and the
 * offers, and the two button handlers passing control back through the actions given to the
 * constructor.
 */
namespace Vorl.StandIns;

/// <summary>The offerwall's sheet: its offers once they have come, or why they have not.</summary>
internal sealed class OfferwallBoard(Action retry, Action close) : Context
{
    private readonly Property<Collection<OfferRow>> offersProperty = new(new Collection<OfferRow>());
    public Collection<OfferRow> Offers { get => offersProperty.Value!; set => offersProperty.Value = value; }

    /// <summary>
    /// Starts true, so the sheet counts as loading even before the first fetch has set anything.
    /// </summary>
    private readonly BoolProperty isLoadingProperty = new(true);
    public bool IsLoading { get => isLoadingProperty.Value; set => isLoadingProperty.Value = value; }

    private readonly BoolProperty hasFailedProperty = new();
    public bool HasFailed { get => hasFailedProperty.Value; set => hasFailedProperty.Value = value; }

    public void OnRetry() => retry();

    public void OnClose() => close();
}
