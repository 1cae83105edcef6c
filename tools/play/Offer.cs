namespace Zumbra.Tools;

/// <summary>
/// Something that a street's screens offer, with its price, the income per second that it adds and the units of the
/// street's short needs that it covers.
/// </summary>
internal sealed record Offer(OfferKind Kind, string Name, double Cost, double Income, double Covered, Action Buy)
{
    /// <summary>The tutorial's current step asks for this.</summary>
    public bool Guided { get; init; }

    /// <summary>Seconds until the added income has paid the price.</summary>
    public double Payback => Income > 0 ? Cost / Income : double.PositiveInfinity;

    /// <summary>The price of one unit of a short need.</summary>
    public double CostPerUnitCovered => Covered > 0 ? Cost / Covered : double.PositiveInfinity;
}
