/*
 * Runs shipped transactions through a small game's DataManager and compares the item amounts that
 * result. xUnit creates the class anew for each test, so each one has its own TinyGame, which
 * Dispose closes. Buy, Consume and Claim assert that the ledger accepted the step, while a direct
 * ExecuteTransaction that returns null shows a refusal. The tests move time only through Pass, so
 * the order of purchases, claims and passes decides the expected amounts.
 */
namespace Zumbra.Tests;

/// <summary>The shipped definitions, executed by the ledger as the game executes them.</summary>
public sealed class ShippedLedgerTests : IDisposable
{
    private const double Day = TimeSpan.SecondsPerDay;

    private readonly TinyGame game = TinyGame.Start(new() { Consts = { ["UseCloudSave"] = false } }, ShippedContent.Text("Transactions/Default1"));

    private DataManager Data => game.Data;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnEventHoldsOutItsTiersAtEveryStartAndTheClaimPaysTheirPrizesAndTheVipRewardForEach()
    {
        var tiers = EventManager.TierNamesOf("BeachDays");
        var prizes = tiers.Select(tier => Data.GetTransactionDefinition(tier).Result!.Type).Append(EventManager.VipRewardNameOf("BeachDays"));
        // Claim pays the VIP reward once per tier, so its gems count three times here. The sum
        // holds only while the event has three tiers.
        var gemsOfAClaim = prizes.Sum(prize => GemsOf(prize) * (prize.StartsWith("VIP", StringComparison.Ordinal) ? 3 : 1));

        // The second round proves that starting the event again holds out the tiers that the first
        // round spent.
        for (var occurrence = 0; occurrence < 2; occurrence++)
        {
            Start("BeachDaysAnnouncement");
            Start("BeachDays");
            var gems = Amount("Premium");
            foreach (var tier in tiers) Claim(tier, EventManager.VipRewardNameOf("BeachDays"));

            Assert.Equal(gems + gemsOfAClaim, Amount("Premium"));
            // Claim has already spent this tier, so a second attempt in the same occurrence is
            // refused.
            Assert.Null(Data.ExecuteTransaction(tiers[0], buy: false, consume: true));
        }
    }

    [Fact]
    public void AWeekOfDailyRewardsIsClaimedDayByDayAndTheResetHoldsEveryDayOutAgain()
    {
        for (var day = 1; day <= 7; day++)
        {
            // The counter gains one per day passed: 0 on day 1, 6 on day 7, then 7 after the loop
            // and 8 after one more day.
            Assert.Equal(day - 1, Amount("DailyRewardReset"));
            Consume($"DailyReward{day}");
            Pass(Day);
        }
        Pass(Day);
        Assert.Equal(8, Amount("DailyRewardReset"));

        // Consuming the reset takes the whole count of 8 and sets the seven spent rewards back to
        // 1.
        Consume("DailyRewardReset");
        Assert.Equal(0, Amount("DailyRewardReset"));
        Assert.All(Enumerable.Range(1, 7), day => Assert.Equal(1, Amount($"DailyReward{day}")));
        Pass(Day);
        Assert.Equal(1, Amount("DailyRewardReset"));
    }

    [Fact]
    public void GemsBoughtInASaleComeWithItsBonusUntilTheEffectsAreTakenBack()
    {
        Start("PremiumSale");
        Buy("PremiumTier3");
        // The sale adds 240 to the tier's 1200, which is 20 %. The exact total also relies on a
        // new save that holds no Premium.
        Assert.Equal(1200 + 240, Amount("Premium"));

        Consume("DeactivatePromoEffects");
        Buy("PremiumTier3");
        Assert.Equal(1440 + 1200, Amount("Premium"));
    }

    [Fact]
    public void OneBoughtBoostOrTimeWarpServesEitherStreet()
    {
        Buy("PremiumTier2");
        // With consume: false the bought items stay in stock. One of the two boosts is consumed
        // for the main street and the other pays for EventCurrencyBoost1h; the time warp pays for
        // TimewarpEvent1h. Both stocks therefore end at 0.
        Data.ExecuteTransaction("MoneyBoost1h", buy: true, consume: false, amount: 2);
        Data.ExecuteTransaction("Timewarp1h", buy: true, consume: false);

        Consume("MoneyBoost1h");
        Buy("EventCurrencyBoost1h");
        Buy("TimewarpEvent1h");

        Assert.Equal((3600, 3600, 0, 0), (Amount("MoneyBoostEffect"), Amount("EventCurrencyBoostEffect"), Amount("MoneyBoost1h"), Amount("Timewarp1h")));
        // The effect falls by one each second: 3600 - 600 = 3000.
        Pass(600);
        Assert.Equal(3000, Amount("MoneyBoostEffect"));
    }

    [Fact]
    public void APackOpensIntoTokensAndTheTokensIntoCardsOfARankWithTheProductResource()
    {
        Buy("PremiumTier1");
        Data.ExecuteTransaction("ProductPack1", buy: true, consume: false);
        TransactionDefinition.TransactionResult[]? tokens = null, cards = null;

        // The callback has to run before this call returns, since the next statement reads tokens.
        Data.ExecuteTransactionAsync("ProductPack1", buy: false, consume: true, rolled => tokens = rolled);
        Data.ExecuteTransactionAsync(tokens!.Select(token => token.Type), buy: false, consume: true, rolled => cards = rolled);

        var ranks = ShippedContent.Ranks.Select(rank => Math.Max(1, (int)rank.Value.TransactionAmount));
        Assert.Equal(3, cards!.Length);
        Assert.All(cards, card => Assert.True(ShippedContent.MainStreetProducts.Contains(card.Type) && ranks.Contains(card.Amount), $"{card.Amount} {card.Type}"));
        // At least, not exactly: two draws may hit the same product, and their cards add up.
        Assert.All(cards, card => Assert.True(Amount(card.Type) >= card.Amount));
        Assert.True(Amount("ProductResource") > 0);
    }

    [Fact]
    public void ACustomerRewardIsBackASecondAfterItWasPaid()
    {
        Consume("CustomerRewardRepeatableSmall");
        // The one that was held is spent, so the ledger refuses. After a second it is back, and
        // the two payments give twice its gems.
        Assert.Null(Data.ExecuteTransaction("CustomerRewardRepeatableSmall", buy: false, consume: true));

        Pass(1);
        Consume("CustomerRewardRepeatableSmall");
        Assert.Equal(2 * GemsOf("CustomerRewardRepeatableSmall"), Amount("Premium"));
    }

    private int Amount(string item) => Data.GetItemAmount(item);

    /// <summary>
    /// Counts only Premium that the definition grants directly; gems inside another granted item
    /// are not followed.
    /// </summary>
    private int GemsOf(string id) => Data.GetTransactionDefinition(id).GetGrantedResults().Where(result => result.Type == "Premium").Sum(result => result.Amount);

    // As the promotion manager starts one, and as the store credits a purchase.
    private void Start(string promotion) => Buy(promotion);

    private void Buy(string id) => Assert.NotNull(Data.ExecuteTransaction(id, buy: true, consume: true));

    private void Consume(string id) => Assert.NotNull(Data.ExecuteTransaction(id, buy: false, consume: true));

    /// <summary>
    /// The order matters: consuming the tier grants its prize item, which must be held before it
    /// can be consumed itself.
    /// </summary>
    private void Claim(string tier, string vipReward)
    {
        Consume(tier);
        Consume(Data.GetTransactionDefinition(tier).Result!.Type);
        Consume(vipReward);
    }

    // The ledger counts on the game clock of the save, which no frame moves here.
    private void Pass(double seconds) => Data.CurrentData!.Root!.LastUpdateTime += seconds;
}
