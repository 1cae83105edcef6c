namespace Zumbra.Tools;

/// <summary>
/// The spender's purchases, through the shop's own view models and the store's sheet: in a gem sale that runs with the
/// income offer, gems bought for real money, the largest tier at a time, and the offer's steps bought with them up to the
/// cap. Once the sale is over, the cheapest tier is bought once more: it must show and bring no sale's bonus.
/// </summary>
internal sealed class SaleSpender(HeadlessGame game, List<string> notes)
{
    private const string Sale = "PremiumSale";
    private const string Premium = "Premium";
    private const string SheetBuy = "PurchaseSheetBuy";

    // A purchase that has not come through in this many turns has gone wrong.
    private const int TurnsForAPurchase = 60;

    private GemPurchase? purchase;
    private bool checkedAfterSale;

    private DataManager Data => game.Data;
    private bool SaleRuns => Data.GetRemainingPromoTime(Sale) > 0;
    private bool AtCap => Data.GetItemAmount(ShopContext.PremiumMultiplierItem) >= ShopContext.MultiplierCap;
    private int Gems => Data.GetItemAmount(Premium);
    private string Now => PlayTime.Format(game.Device.Clock.Elapsed);

    /// <summary>One turn; true while a purchase is under way, in which the player does nothing else.</summary>
    public bool Play(GameContext screen)
    {
        if (purchase is not null)
        {
            FollowPurchase(screen);
            return true;
        }

        if (AtCap)
        {
            if (!checkedAfterSale && !SaleRuns) BuyAfterSale(screen);
        }
        else if (SaleRuns && screen.Shop is { IncomePromoRunning: true, MultiplierOffer: { ToMultiplier: > 0 } offer })
        {
            BuyStep(screen, offer);
        }

        return purchase is not null;
    }

    private void BuyStep(GameContext screen, ShopMultiplierOfferContext offer)
    {
        if (Gems < offer.Price)
        {
            Start(screen.Shop!.IapBox!.Iaps.MaxBy(tier => tier.ResourceValue)!, expected: null);
            return;
        }

        offer.Buy();
        if (AtCap) notes.Add($"At {Now}, in the gem sale, the income offer was bought to its cap of x{ShopContext.MultiplierCap}.");
    }

    /// <summary>The shop is opened first, so that its tiers show what they offer now; the next turn looks at the cheapest.</summary>
    private void BuyAfterSale(GameContext screen)
    {
        if (!screen.ShopDisplayed)
        {
            screen.SwitchToShop();
            return;
        }

        var cheapest = screen.Shop!.IapBox!.Iaps[0];
        if (cheapest.ShowPercentageAmountFree)
            throw new PlayFailure($"after the sale the cheapest gems still show \"{cheapest.PercentageAmountFree}\".");

        checkedAfterSale = Start(cheapest, expected: (int)cheapest.ResourceValue);
    }

    /// <summary>False while the store cannot sell yet; the player tries again in a later turn.</summary>
    private bool Start(IAPContext tier, int? expected)
    {
        if (!VorlMain.Instance.PlatformManager.GetPurchaseProviderInitialized()) return false;

        tier.OnClick();
        purchase = new GemPurchase(tier.TierId, expected);
        return true;
    }

    /// <summary>The store's sheet is paid, then the confirmation is read and closed.</summary>
    private void FollowPurchase(GameContext screen)
    {
        var current = purchase!;
        if (++current.Turns > TurnsForAPurchase) throw new PlayFailure($"the purchase of {current.TierId} did not come through.");

        if (current.GemsBefore is null && game.IsActive(SheetBuy))
        {
            current.GemsBefore = Gems;
            game.Click(SheetBuy);
        }
        else if (current.GemsBefore is not null && screen.PopupManager.IsOpen(IAPContext.PurchaseConfirmationPopup)
            && screen.PopupManager.ShownContext(IAPContext.PurchaseConfirmationPopup) is PurchaseConfirmationContext confirmation)
        {
            Check(current, confirmation.Purchase);
            confirmation.ClosePopup();
            if (current.Expected is not null) screen.CloseAllLayers();
            purchase = null;
        }
    }

    private void Check(GemPurchase bought, string? shown)
    {
        if (bought.Expected is not { } expected) return;

        var arrived = Gems - bought.GemsBefore;
        var told = new string([.. (shown ?? "").SkipWhile(c => c != '>').Where(char.IsAsciiDigit)]);
        if (arrived != expected || told != TextFormat.Format("{0}", expected))
            throw new PlayFailure($"after the sale {bought.TierId} brought {arrived} gems and said {told}, not {expected}.");

        notes.Add($"At {Now}, after the sale, {bought.TierId} showed no bonus and brought its {expected} gems.");
    }

    private sealed class GemPurchase(string tierId, int? expected)
    {
        public string TierId => tierId;

        /// <summary>What the purchase must bring; null for one in the sale, which is not checked.</summary>
        public int? Expected => expected;

        public int? GemsBefore { get; set; }
        public int Turns { get; set; }
    }
}
