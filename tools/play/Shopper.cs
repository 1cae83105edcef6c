namespace Zumbra.Tools;

/// <summary>
/// How the player spends a street's currency. What the tutorial asks for comes first. A store that a few minutes of income pay comes first, and is saved for;
/// else a research, as soon as it is affordable. Then the short needs: the offer that covers them at the
/// lowest price per unit is bought, or saved for. While saving, only what pays for itself before the saving is done is
/// bought. With every need covered, what pays back soonest.
/// </summary>
internal sealed class Shopper(StreetOffers offers)
{
    /// <summary>A store that a few minutes of income pay is worth saving for.</summary>
    private const double SavingHorizonSeconds = 300;

    /// <summary>Buys until the player's rules pick nothing affordable, at most the taps given; returns the purchases.</summary>
    public int Shop(int taps)
    {
        var bought = 0;
        while (bought < taps && Choose() is { } offer)
        {
            offer.Buy();
            bought++;
        }
        return bought;
    }

    private Offer? Choose()
    {
        var all = offers.All();
        var money = offers.Money;
        var income = offers.Income();
        var affordable = all.Where(offer => offer.Cost <= money).ToList();
        if (affordable.FirstOrDefault(offer => offer.Guided) is { } guided) return guided;

        var store = all.FirstOrDefault(offer => offer.Kind == OfferKind.Store && offer.Cost <= money + income * SavingHorizonSeconds);
        var research = affordable.Where(offer => offer.Kind == OfferKind.Research).MinBy(offer => offer.Cost);
        if (store is null && research is not null) return research;

        var target = store ?? all.Where(offer => offer.Covered > 0).MinBy(offer => offer.CostPerUnitCovered);
        if (target is null) return affordable.MinBy(offer => offer.Payback);
        if (target.Cost <= money) return target;

        var saving = income > 0 ? (target.Cost - money) / income : double.PositiveInfinity;
        return affordable.Where(offer => offer.Payback < saving).MinBy(offer => offer.Payback);
    }
}
