namespace Zumbra;

// The three timed offers that promotions switch on: a bundle, a premium sale and a step of the income multiplier.
public sealed partial class ShopContext
{
    private const string SaleResultType = "AdditionalPremium";

    // The sale that the box shows; its bonus ends with it, and so must the box's word of it.
    private string? shownSale;

    /// <summary>Shows the offers whose promotions run and hides those whose promotions have gone.</summary>
    public void CheckForSpecialOffer()
    {
        var bundle = Data.GetCurrentPromo(BundleProperty);
        var sale = PremiumMultiplierAmount >= MultiplierCap ? null : Data.GetCurrentPromo(SaleProperty);
        var incomeOffer = Data.GetCurrentPromo(IncomeOfferProperty);

        CheckBundle(bundle);
        CheckSale(sale);
        shownSale = PromoEffectRunning ? sale : null;
        CopySaleToPopupBox();
        CheckMultiplierOffer(incomeOffer);
        if (PromoEffectRunning) IapBox!.PremiumSaleTimeLeft = TimeText(Data.GetRemainingPromoTime(sale));
        if (IncomePromoRunning) UpdateMultiplierOfferTime(incomeOffer);
        if (SkuPromoRunning) UpdateBundleTime(bundle);
    }

    /// <summary>
    /// Takes a sale off the box as soon as it has run out, rather than at the next minute's check: its bonus is taken back
    /// at its end, and a tier bought in that minute would otherwise bring less than the box promised.
    /// </summary>
    public void CheckForEndedSale()
    {
        if (shownSale is not null && Data.GetRemainingPromoTime(shownSale) <= 0) CheckForSpecialOffer();
    }

    private static double PremiumMultiplierAmount => Data.GetItemAmount(PremiumMultiplierItem);

    private static string TimeText(float seconds) => LocaHelper.AsTimeString(seconds);

    /// <summary>A shown bundle is never built again while its promotion runs.</summary>
    private void CheckBundle(string? bundle)
    {
        if (!SkuPromoRunning && bundle is not null)
        {
            SkuPromoRunning = true;
            ShopBundleOffer = new ShopBundleOfferContext(gameContext, Data.GetTransactionDefinition(bundle).TransactionId);
            rebuildLayout();
        }
        else if (bundle is null)
        {
            if (SkuPromoRunning) rebuildLayout();
            Pulse(value => SkuPromoRunning = value);
            ShopBundleOffer = null;
        }
    }

    private void CheckSale(string? sale)
    {
        var box = IapBox!;
        if (!PromoEffectRunning && sale is not null)
        {
            PromoEffectRunning = true;
            var definition = Data.GetTransactionDefinition(sale);
            var bonus = (definition.Results ?? []).FirstOrDefault(result => result.Type == SaleResultType)?.Amount ?? 0;
            box.PremiumSaleAmount = TextFormat.Format("{0}", bonus);
            box.PremiumSaleAvailable = true;
            box.PremiumSaleName = definition.GetProperty("LocaKey");
            rebuildLayout();
        }
        else if (sale is null)
        {
            if (PromoEffectRunning) rebuildLayout();
            Pulse(value => PromoEffectRunning = value);
            (box.PremiumSaleAmount, box.PremiumSaleName, box.PremiumSaleAvailable) = ("", "", false);
        }
    }

    private void CopySaleToPopupBox()
    {
        if (gameContext.Popups?.IapBox is not { } popupBox) return;

        popupBox.PremiumSaleAvailable = IapBox!.PremiumSaleAvailable;
        popupBox.PremiumSaleAmount = IapBox.PremiumSaleAmount;
        popupBox.PremiumSaleName = IapBox.PremiumSaleName;
    }

    private void CheckMultiplierOffer(string? incomeOffer)
    {
        if (!IncomePromoRunning && incomeOffer is not null && PremiumMultiplierAmount <= MultiplierCap - 1)
        {
            MultiplierOffer = new ShopMultiplierOfferContext(gameContext);
            IncomePromoRunning = true;
            rebuildLayout();
        }
        else if (incomeOffer is null)
        {
            MultiplierOffer = null;
            if (IncomePromoRunning) rebuildLayout();
            Pulse(value => IncomePromoRunning = value);
        }
    }

    /// <summary>At the cap the section hides; the offer stays, and is not made again while the cap holds.</summary>
    private void UpdateMultiplierOfferTime(string? incomeOffer)
    {
        if (MultiplierOffer is not { } offer) return;

        offer.TimeLeft = TimeText(Data.GetRemainingPromoTime(incomeOffer));
        if (offer.FromMultiplier >= MultiplierCap) Pulse(value => IncomePromoRunning = value);
    }

    /// <summary>A bundle without a title is hidden, and the next check builds it anew.</summary>
    private void UpdateBundleTime(string? bundle)
    {
        var timeLeft = Data.GetRemainingPromoTime(bundle);
        if (ShopBundleOffer is { Title.Length: > 0 } offer) offer.TimeLeft = TimeText(timeLeft);
        else Pulse(value => SkuPromoRunning = value);
    }
}
