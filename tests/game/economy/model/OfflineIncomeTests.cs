/*
 * Drives the economy model with steps of chosen length and checks whether their income reaches the
 * player's money at once or waits in OfflineIncome. The constructor prepares a grocery store with
 * two products, and each test starts from 100 money, then calls Run or Update and reads the save.
 * Held income leaves OfflineIncome through ApplyOfflineProgress, which also makes the game ready
 * to be saved again. The constructor changes the static Definitions, so the class belongs to a
 * collection, whose tests xUnit does not run side by side.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class OfflineIncomeTests : IDisposable
{
    private readonly Economy economy = new();

    /// <summary>Bread earns 2 a second, and Cheese 50 every 100 s: 500 in 200 s, and 2 in the second after.</summary>
    public OfflineIncomeTests()
    {
        (Definitions.PRODUCT_VALUES["Bread"].CycleTime, Definitions.PRODUCT_VALUES["Cheese"].CycleTime) = (1, 100);
        Definitions.PRODUCT_VALUES["Cheese"].Price = 50;
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", 1), ("Cheese", 1)));
    }

    [Fact]
    public void The_game_can_be_saved_after_its_first_step_that_takes_time()
    {
        // A step of no length does not count: the game is still not ready after Run(0), and only
        // the 0.1 s step changes that.
        Assert.False(economy.Game.ReadyForSave);
        economy.Run(0);
        Assert.False(economy.Game.ReadyForSave);

        economy.Run(0.1f);
        Assert.True(economy.Game.ReadyForSave);
    }

    [Theory]
    [InlineData(false, 602)]
    [InlineData(true, 1104)]
    public void A_long_step_and_every_step_after_it_hold_their_income_back_until_the_player_takes_it(bool doubled, double money)
    {
        // 200 s bring 200 × 2 from Bread and two cycles of 50 from Cheese, 500 in all, and the
        // money stays at 100.
        economy.Run(200);
        Assert.Equal((100.0, 500.0, 200.0), (economy.Money, economy.Game.OfflineIncome!["Money"], economy.Game.OfflineTime));
        Assert.False(economy.Game.ReadyForSave);

        // One second alone would be paid at once; as income is already held, its 2 joins the 500
        // and its time the 200 s.
        economy.Run(1);
        Assert.Equal((100.0, 502.0, 201.0), (economy.Money, economy.Game.OfflineIncome!["Money"], economy.Game.OfflineTime));

        // Pays 100 + 502 = 602, or 100 + 2 × 502 = 1104 when doubled, and raises the recorded
        // maximum along with the money.
        economy.Game.ApplyOfflineProgress(doubled);
        Assert.Equal((money, money), (economy.Money, economy.Save.CurrenciesMax["Money"]));
        Assert.Equal((null, 0.0, true), (economy.Game.OfflineIncome, economy.Game.OfflineTime, economy.Game.ReadyForSave));
    }

    [Fact]
    public void A_step_of_150_s_is_paid_at_once()
    {
        economy.Run(150);

        Assert.Equal(100 + 300 + 50, economy.Money);
        Assert.Null(economy.Game.OfflineIncome);
    }

    [Fact]
    public void A_time_warp_pays_at_once_even_while_income_is_held_back()
    {
        economy.Game.Update(7200, handleOffline: false, KobalGame.TimewarpType.MainGame);
        Assert.Equal(100 + 14400 + 3600, economy.Money);
        Assert.Null(economy.Game.OfflineIncome);

        // The warp adds its 18000 to the money a second time, while the 500 held from the 200 s
        // step stays untouched.
        economy.Run(200);
        economy.Game.Update(7200, handleOffline: false, KobalGame.TimewarpType.MainGame);
        Assert.Equal((100 + 36000, 500.0), (economy.Money, economy.Game.OfflineIncome!["Money"]));
    }

    [Fact]
    public void Income_of_a_currency_the_save_no_longer_holds_is_not_paid()
    {
        economy.Game.OfflineIncome = new() { ["Money"] = 10, ["EventCurrency"] = 40 };
        economy.Game.ApplyOfflineProgress(false);

        Assert.Equal([new("Money", 110.0)], economy.Save.Currencies);
    }

    [Fact]
    public void An_event_street_that_starts_in_a_held_back_step_keeps_the_start_amount_of_its_currency()
    {
        economy.EventStep = () =>
        {
            // Keeps a repeated call of the hook from adding a second street once the event is
            // running.
            if (economy.Save.EventRunning is { Length: > 0 }) return;

            economy.Game.addEventStreet(StreetData.Halloween);
            economy.Save.EventRunning = StreetData.Halloween;
        };
        economy.Run(200);

        Assert.Equal([new("Money", 100.0), new("EventCurrency", 100.0)], economy.Save.Currencies);
        // The 100 that the new currency starts with is no income, so 0 is held for it and doubling
        // leaves it at 100.
        Assert.Equal([new("Money", 500.0), new("EventCurrency", 0.0)], economy.Game.OfflineIncome!);
        economy.Game.ApplyOfflineProgress(true);
        Assert.Equal([new("Money", 1100.0), new("EventCurrency", 100.0)], economy.Save.Currencies);
    }

    public void Dispose() => economy.Dispose();
}
