/*
 * Plays 90 days at one visit a day and checks the game's numbers after each visit, so a bad amount
 * is caught near the visit that caused it. AssertSane gathers the amounts from the save, the
 * streets, their stores and the store manager's tables, and AssertAmounts judges them.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class LongPlayTests
{
    [Fact]
    public void After_90_days_of_daily_visits_absences_events_and_prestiges_every_amount_is_a_number_of_0_or_more()
    {
        var visits = 0;
        // The visit number is raised before each check, so the first visit is reported as 1.
        var play = new Playthrough(90, 3) { StepSeconds = 5, VisitsADay = 1, AfterVisit = game => AssertSane(game, ++visits) };
        var record = play.Run();

        Assert.NotEmpty(record.Prestiges);
        Assert.NotEmpty(record.Events);
    }

    private static void AssertSane(KobalGame game, int visit)
    {
        var save = game.SaveData;

        // The highest amounts share their map with the achievements' kept stages, which are -1 before the first stage.
        var highest = save.CurrenciesMax.Where(entry => !entry.Key.StartsWith("achievement_", StringComparison.Ordinal)).Select(entry => entry.Value);
        // Without offline income an empty sequence stands in for the null.
        AssertAmounts(visit, [.. save.Currencies.Values, .. highest, .. game.OfflineIncome?.Values ?? Enumerable.Empty<double>()]);
        foreach (var street in save.Streets)
        {
            AssertAmounts(visit, [street.Customers, street.TheoreticalCustomers, street.CustomersMax, street.PrestigeMultiplier, street.StoreUnlockTimer]);
            foreach (var store in street.Stores)
            {
                AssertAmounts(visit, [store.IncomeCollected, .. store.ProductStorage.Values]);
                // Timers may fall below 0, so they need only be finite.
                Assert.All(store.ProductSellTimer.Values.Append(store.ProductUnlockTimer), timer => Assert.True(double.IsFinite(timer)));
            }
        }

        foreach (var tables in game.StoreManager.StreetInformations)
            AssertAmounts(visit, [.. tables.TagNeeds.Values, .. tables.TagSupply.Values, .. tables.StoreMultipliers.Values, .. tables.ProductUnitSells.Values]);
    }

    /// <summary>
    /// NaN and both infinities fail IsFinite, and the message gives the amount and the visit.
    /// </summary>
    private static void AssertAmounts(int visit, IEnumerable<double> amounts) =>
        Assert.All(amounts, amount => Assert.True(double.IsFinite(amount) && amount >= 0, $"{amount} after visit {visit}"));
}
