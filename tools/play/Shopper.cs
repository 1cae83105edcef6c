namespace Zumbra.Tools;

/// <summary>
/// How the player spends a street's currency. Stores and researches come first, as soon as they are affordable. Then the
/// short needs: the offer that covers them at the lowest price per unit is bought, or saved for, and while saving only
/// what pays for itself before the saving is done is bought. With every need covered, what pays back soonest.
/// </summary>
internal sealed class Shopper(StreetOffers offers)
{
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
        var affordable = all.Where(offer => offer.Cost <= money).ToList();
        var first = affordable.FirstOrDefault(offer => offer.Kind == OfferKind.Store)
            ?? affordable.Where(offer => offer.Kind == OfferKind.Research).MinBy(offer => offer.Cost);
        if (first is not null) return first;

        var target = all.Where(offer => offer.Covered > 0).MinBy(offer => offer.CostPerUnitCovered);
        if (target is null) return affordable.MinBy(offer => offer.Payback);
        if (target.Cost <= money) return target;

        var saving = SecondsToSave(target.Cost - money);
        return affordable.Where(offer => offer.Payback < saving).MinBy(offer => offer.Payback);
    }

    private double SecondsToSave(double missing)
    {
        var income = offers.Income();
        return income > 0 ? missing / income : double.PositiveInfinity;
    }
}
