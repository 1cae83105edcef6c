/*
 * Pins the amounts that GetNeed returns for a street, a need and a number of customers. The
 * economy has a main street and an event street, with an event that is running but not joined, so
 * a test that wants the event's own curve sets both save fields first. The last test runs a step
 * instead and reads the table of needs that the step fills.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class NeedTests : IDisposable
{
    private const int Main = 0;
    private const int EventStreet = 1;

    private readonly Economy economy = new(() =>
    {
        var save = Economy.NewGame();
        save.Streets.Add(new KobalSave.Street { StreetName = "PumpkinRow", Customers = 50 });
        save.EventRunning = StreetData.Halloween;
        return save;
    });

    /// <summary>
    /// The main street's need stands still between its steps: 45 from 50 customers, 97 from 100,
    /// and 163 from 150 to 199. The event street has no such steps and needs 87 at 50. The two
    /// still differ at 1000 customers: 1382 against 1451.
    /// </summary>
    [Theory]
    [InlineData(Main, 49, 0)]
    [InlineData(Main, 50, 45)]
    [InlineData(Main, 99, 45)]
    [InlineData(Main, 100, 97)]
    [InlineData(Main, 150, 163)]
    [InlineData(Main, 199, 163)]
    [InlineData(Main, 200, 242)]
    [InlineData(Main, 250, 317)]
    [InlineData(Main, 500, 680)]
    [InlineData(Main, 1000, 1382)]
    [InlineData(Main, 3500, 4742)]
    [InlineData(EventStreet, 50, 87)]
    [InlineData(EventStreet, 1000, 1451)]
    [InlineData(EventStreet, 0, 0)]
    public void Energy_is_led_in_by_fixed_steps_on_the_main_street_only(int street, double customers, double expected) =>
        Assert.Equal(expected, economy.Streets.GetNeed(street, "Energy", customers));

    /// <summary>
    /// Fun is already 2 at its threshold of 200, while comfort is still 0 at 600. A name that is no
    /// need, such as Money, gives 0.
    /// </summary>
    [Theory]
    [InlineData("Fun", 199, 0)]
    [InlineData("Fun", 200, 2)]
    [InlineData("Fun", 250, 32)]
    [InlineData("Fun", 500, 180)]
    [InlineData("Fun", 1000, 530)]
    [InlineData("Fun", 3500, 2718)]
    [InlineData("Fun", 10000, 8580)]
    [InlineData("Comfort", 599, 0)]
    [InlineData("Comfort", 600, 0)]
    [InlineData("Comfort", 1000, 67)]
    [InlineData("Comfort", 3500, 997)]
    [InlineData("Comfort", 10000, 5503)]
    [InlineData("Money", 10000, 0)]
    public void Fun_and_comfort_begin_at_200_and_600_customers(string need, double customers, double expected)
    {
        Assert.Equal(expected, economy.Streets.GetNeed(Main, need, customers));
        Assert.Equal(expected, economy.Streets.GetNeed(EventStreet, need, customers));
    }

    /// <summary>
    /// Energy is -48 at 50 customers and comfort -690 at 700, so code that uses a need cannot
    /// assume that it is 0 or more.
    /// </summary>
    [Theory]
    [InlineData("Energy", 50, -48)]
    [InlineData("Energy", 1000, 1900)]
    [InlineData("Fun", 100, 0)]
    [InlineData("Fun", 300, 0)]
    [InlineData("Comfort", 700, -690)]
    public void The_joined_event_sets_the_curve_of_the_event_street_and_only_fun_is_kept_from_going_below_0(string need, double customers, double expected)
    {
        (economy.Save.EventJoined, economy.Save.EventRunning) = (StreetData.Halloween, StreetData.Halloween);

        Assert.Equal(expected, economy.Streets.GetNeed(EventStreet, need, customers));
    }

    /// <summary>
    /// One field alone is not enough: the result stays 1451, where an event both joined and running
    /// gives 1900.
    /// </summary>
    [Theory]
    [InlineData(StreetData.Halloween, "")]
    [InlineData("", StreetData.Halloween)]
    public void Without_a_joined_and_a_running_event_the_event_street_has_the_main_streets_curve(string joined, string running)
    {
        (economy.Save.EventJoined, economy.Save.EventRunning) = (joined, running);

        Assert.Equal(1451, economy.Streets.GetNeed(EventStreet, "Energy", 1000));
    }

    [Fact]
    public void The_step_works_out_every_need_for_the_streets_own_customers()
    {
        economy.Run(1);

        Assert.Equal([new("Energy", 45.0), new("Fun", 0.0), new("Comfort", 0.0)], economy.Streets.StreetInformations[Main].TagNeeds);
        Assert.Equal(87, economy.Streets.StreetInformations[EventStreet].TagNeeds["Energy"]);
    }

    public void Dispose() => economy.Dispose();
}
