/*
 * Plays 90 simulated days with a scripted player and checks after each visit that the economy's
 * amounts stay finite and not negative. Each day has five rounds of a long run, offline progress
 * and a visit, followed by a time warp. Visit alternates short runs with Play, which takes
 * customers, prestiges or builds, and then lets Shop buy in each store. FollowEvents is hooked
 * into the model's steps and reads the day field, so streets can come and go while the model runs.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class LongRunTests : IDisposable
{
    private readonly Economy economy = new();

    [Fact]
    public void After_90_days_of_visits_absences_events_and_prestiges_every_amount_is_a_number_of_0_or_more()
    {
        economy.Bonuses[KobalBonusType.PremiumMultiplier].Multiply("Money", 2);
        economy.Bonuses[KobalBonusType.ProductLevelAchievement].Multiply("EnergyMoney", 1.5);
        economy.EventStep = () => FollowEvents();
        // The counter is a field rather than a local because FollowEvents needs it to choose the
        // event.
        for (day = 0; day < 90; day++)
        {
            for (var visit = 0; visit < 5; visit++)
            {
                // The boost's time goes from 0 on the first visit to 4000 on the fifth, so the
                // runs include one with no time left.
                economy.Bonuses[KobalBonusType.Boost].Multiply("Money", 2).RemainingTime = visit * 1000;
                economy.Run(3600 * 4);
                economy.Game.ApplyOfflineProgress(visit % 2 == 0);
                Visit();
                AssertSane();
            }
            economy.Game.Update(1800, handleOffline: false, (KobalGame.TimewarpType)(day % 2));
        }

        // Guards against a run that passes without the player ever getting far enough to prestige.
        Assert.True(economy.MainStreet.PrestigeMultiplier > 1.5);
    }

    /// <summary>The street's few products cannot keep up with the needs for long, so this player starts over early.</summary>
    private const double PrestigeAt = 1500;

    private int day;

    /// <summary>An event runs a week in every three.</summary>
    private void FollowEvents()
    {
        // Of each 21 days, 0 to 6 are Halloween, 7 to 13 have no event and 14 to 20 are Easter.
        var running = day % 21 < 7 ? StreetData.Halloween : day % 21 < 14 ? null : StreetData.Easter;
        if (running == economy.Save.EventRunning) return;

        if (!string.IsNullOrEmpty(economy.Save.EventRunning)) economy.Game.cleanEvent();
        else if (running is not null) economy.Game.addEventStreet(running);
        economy.Save.EventRunning = running;
    }

    /// <summary>Six minutes of a player who, every few seconds, takes the customers and buys whatever the currency pays for.</summary>
    private void Visit()
    {
        for (var seconds = 0; seconds < 360; seconds += 10)
        {
            // Five steps of 2 seconds make up the 10 that the loop counts, which gives 36 rounds
            // of purchases a visit.
            economy.Run(2, steps: 5);
            for (var s = 0; s < economy.Save.Streets.Count; s++) Play(s);
        }
    }

    private void Play(int s)
    {
        var street = economy.Save.Streets[s];
        var currency = Definitions.STREET_VALUES[street.StreetName].Currency;
        if (street.TheoreticalCustomers > street.Customers) economy.Streets.ApplyCustomerCount(s);
        if (s == 0 && street.Customers >= PrestigeAt && street.Stores.Count == 3)
        {
            economy.Game.PrestigeStreet(0);
            // The turn ends here, so nothing below buys on the strength of what was read before
            // the prestige.
            return;
        }

        // With the last store built there is no next price to ask for, so this is tested ahead of
        // GetNextStorePrice.
        var full = street.Stores.Count == Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Count;
        if (!full && street.StoreUnlockName == KobalSave.None && economy.Game.GetNextStorePrice(s) <= economy.Save.Currencies[currency])
            economy.Game.UnlockNextStore(s, currency, true);
        for (var k = 0; k < street.Stores.Count; k++) Shop(s, k, currency);
    }

    private void Shop(int s, int k, string currency)
    {
        var store = economy.Save.Streets[s].Stores[k];
        var products = Definitions.STORE_VALUES[store.AssignedStore!].Products;
        for (var i = 0; i < products.Count; i++)
        {
            var product = products.GetAt(i).Key;
            var level = store.UnlockedProducts.GetValueOrDefault(product);
            // Read again for each product, because the purchase before it may have spent some of
            // it.
            var money = economy.Save.Currencies[currency];
            // No price is tested for upgrades here; one that overdrew the currency would show up
            // as a negative amount in AssertSane.
            if (level > 0) economy.Game.UpgradeProduct(s, k, i, currency, 10);
            else if (store.ProductUnlockName == KobalSave.None && economy.Game.IsProductUnlockable(s, k, product, i) && Definitions.PRODUCT_VALUES[product].UnlockCost <= money)
                economy.Game.StartProductUnlock(s, k, currency, product);
        }

        // A store level may cost at most a tenth of the balance, so 500 held allows up to 50 and
        // the rest stays for products.
        if (economy.Game.CalcShopUpgradePrice(s, k, 1) <= economy.Save.Currencies[currency] / 10) economy.Game.UpgradeStore(s, k, currency, 1);
        if (store.ProductUnlockTimer > 100) economy.Game.ProductResearchTimeSkip(s, k, store.ProductUnlockName);
    }

    private void AssertSane()
    {
        AssertAmounts(economy.Save.Currencies.Values);
        AssertAmounts(economy.Save.CurrenciesMax.Values);
        AssertAmounts(economy.Game.OfflineIncome?.Values ?? Enumerable.Empty<double>());
        foreach (var street in economy.Save.Streets)
        {
            AssertAmounts([street.Customers, street.TheoreticalCustomers, street.CustomersMax, street.PrestigeMultiplier, street.StoreUnlockTimer]);
            foreach (var store in street.Stores)
            {
                AssertAmounts([store.IncomeCollected, .. store.ProductStorage.Values]);
                // Sell and research timers only have to be finite; unlike the amounts, they may
                // drop below zero.
                Assert.All(store.ProductSellTimer.Values.Append(store.ProductUnlockTimer), timer => Assert.True(double.IsFinite(timer)));
            }
        }

        foreach (var tables in economy.Streets.StreetInformations)
            AssertAmounts([.. tables.TagNeeds.Values, .. tables.TagSupply.Values, .. tables.StoreMultipliers.Values, .. tables.ProductUnitSells.Values]);
    }

    /// <summary>
    /// The lower bound alone would let positive infinity through, hence the finite test. An empty
    /// sequence passes.
    /// </summary>
    private static void AssertAmounts(IEnumerable<double> amounts) => Assert.All(amounts, amount => Assert.True(double.IsFinite(amount) && amount >= 0, $"{amount}"));

    public void Dispose() => economy.Dispose();
}
