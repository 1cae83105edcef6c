/*
 * Checks what two achievement handlers measure: stores by their level and customers by their
 * highest counts. A test fills the saved streets, builds a handler, runs Init and reads stage,
 * value and progress back from the record with StateOf.
 */
using static Zumbra.Tests.Records;

namespace Zumbra.Tests;

public sealed class AchievementMeasureTests : IDisposable
{
    private readonly BonusRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The value shown is the one for the next stage. Levels 25, 30, 25, 10, 10, 2 have five stores
    /// at 10 or more, which reaches stage 0, then three at 25 or more, which is 3 of 5 or 0.6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12, 12, 12, 12, 12, 12, 12 }, 0, 0, 0.0)]
    [InlineData(new[] { 12, 12, 12, 12, 9, 9, 9 }, -1, 4, 0.8)]
    [InlineData(new[] { 25, 30, 25, 10, 10, 2 }, 0, 3, 0.6)]
    [InlineData(new[] { 25, 30, 25, 40, 25, 2 }, 1, 5, 1.0)]
    public void EachStageCountsTheStoresAtItsOwnLevel(int[] levels, int stage, int stores, double progress)
    {
        PlaceStores(levels);
        var record = Record(KobalBonusType.StoresUpgradedAchievement, "", "Money", [5, 5], [1.1, 1.2], levels: [10, 25]);
        new StoresUpgradedAchievementHandler(rig.Model, [record], _ => { }).Init();

        Assert.Equal((stage, (double)stores, progress), StateOf(record));
    }

    [Fact]
    public void TheStoresStageIsKeptWhenTheStoresFallBack()
    {
        PlaceStores([12, 12, 12, 12, 12, 12, 12]);
        var record = Record(KobalBonusType.StoresUpgradedAchievement, "", "Money", [5, 5], [1.1, 1.2], levels: [10, 25]);
        var handler = new StoresUpgradedAchievementHandler(rig.Model, [record], _ => { });
        handler.Init();
        // The save keeps the index of the reached stage, 0 here, under a key made from the effect
        // type.
        Assert.Equal(0, rig.Save.CurrenciesMax["achievement_Money"]);

        PlaceStores([1, 1]);
        handler.UpdateBonusEffect("");
        // Value and progress drop to what the stores now give, while the kept stage still earns
        // its 1.1.
        Assert.Equal((0, 0.0, 0.0), StateOf(record));
        Assert.Equal(1.1, handler.GetMultiplierByResource("Money"));
    }

    [Fact]
    public void CustomersAreTheHighestCountsOfAllStreetsAddedUp()
    {
        rig.Save.Streets = [new() { CustomersMax = 300, Customers = 50 }, new() { CustomersMax = 250, Customers = 250 }];
        var record = Record(KobalBonusType.CustomersAchievement, "", "Money", [500, 1000]);
        new CustomersAchievementHandler(rig.Model, [record], _ => { }).Init();

        // The highest counts make 300 + 250 = 550, although the first street now has only 50
        // customers. Against 1000 that is 0.55.
        Assert.Equal((0, 550.0, 0.55), StateOf(record));
    }

    // The main street takes the first four, an event street the rest.
    private void PlaceStores(int[] levels) =>
        rig.Save.Streets = [Street(levels.Take(4)), Street(levels.Skip(4))];

    private static KobalSave.Street Street(IEnumerable<int> levels) => new() { Stores = [.. levels.Select(level => new KobalSave.Store { Level = level })] };
}
