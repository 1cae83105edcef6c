/*
 * Checks the two achievements that measure products: those unlocked in stores and those raised to
 * a rank. Small product and rank tables take the place of the real ones while a test runs, so the
 * expected counts follow from the few entries declared here. A test fills the save or grants
 * products, runs a handler and reads the records back with StateOf.
 */
using static Zumbra.Tests.Records;
using static Zumbra.Tests.SwappedDefinitions;

namespace Zumbra.Tests;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which keeps other tests in it from
/// meeting the swapped tables.
/// </summary>
[Collection(nameof(DefinitionTablesCollection))]
public sealed class ProductAchievementTests : IDisposable
{
    private readonly BonusRig rig = new();
    /// <summary>
    /// Chess is the only product of the kind Fun, and Dragonfruit is the only event product. The
    /// numbers in ranks are the amounts from which a rank holds.
    /// </summary>
    private readonly SwappedDefinitions tables = new(
        products: [Product("Apple", "Energy"), Product("Bread", "Energy"), Product("Chess", "Fun"), Product("Dragonfruit", "Energy", eventOnly: true)],
        ranks: [("Common", 0), ("Rare", 10), ("Epic", 30)]);

    public void Dispose()
    {
        tables.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The first product decides the kind of a whole store. Apple beside Chess therefore counts for
    /// Fun, which makes 2. Energy gets Apple from the first store and both products of the event
    /// street, which makes 3, while Bread at level 0 is left out.
    /// </summary>
    [Fact]
    public void ResearchedProductsCountInTheStoresWhoseFirstProductIsOfTheKindOnAnyStreet()
    {
        rig.Save.Streets =
        [
            new() { Stores = [Store(("Apple", 3), ("Bread", 0)), Store(("Chess", 2), ("Apple", 5))] },
            new() { Stores = [Store(("Bread", 1), ("Dragonfruit", 4))] },
        ];
        var energy = Record(KobalBonusType.UnlockedProductsAchievement, "Energy", "EnergyMoney", [1, 3, 5], [1.1, 1.2, 1.3]);
        var fun = Record(KobalBonusType.UnlockedProductsAchievement, "Fun", "FunMoney", [1, 2, 5], [1.1, 1.2, 1.3]);
        var handler = new UnlockedProductsAchievementHandler(rig.Model, [energy, fun], _ => { });
        handler.Init();

        Assert.Equal((1, 3, 0.6), StateOf(energy));
        Assert.Equal((1, 2, 0.4), StateOf(fun));

        rig.Save.Streets.RemoveAt(1);
        handler.UpdateBonusEffect("Energy");
        // Without the event street only Apple remains, 1 of 5 or 0.2, but the stage stays at the 1
        // kept in the save.
        Assert.Equal((1, 1, 0.2), StateOf(energy));
        Assert.Equal(1, rig.Save.CurrenciesMax["achievement_EnergyMoney"]);
    }

    [Fact]
    public void RecordsOfOneEffectTypeShareTheirKeptStage()
    {
        rig.Save.Streets = [new() { Stores = [Store(("Apple", 3), ("Bread", 2)), Store(("Chess", 1))] }];
        var energy = Record(KobalBonusType.UnlockedProductsAchievement, "Energy", "Money", [1, 2, 5]);
        var fun = Record(KobalBonusType.UnlockedProductsAchievement, "Fun", "Money", [3, 4, 5]);
        new UnlockedProductsAchievementHandler(rig.Model, [energy, fun], _ => { }).Init();

        // Two energy products reach stage 1. The single fun product is below its first threshold
        // of 3, yet its record takes stage 1 from the entry kept for the effect type Money.
        Assert.Equal((1, 1), (energy.CurrentStage, fun.CurrentStage));
    }

    [Fact]
    public void ProductsCountFromTheirRankUpExceptEventOnlyOnes()
    {
        (int, double, double)[] Measure(params AchievementDefinition[] records)
        {
            new ProductLevelAchievementHandler(rig.Model, [.. records], _ => { }).Init();
            return [.. records.Select(StateOf)];
        }

        rig.Grant("Apple", 12);
        rig.Grant("Bread", 40);
        rig.Grant("Dragonfruit", 100);

        // Common starts at 0, so Chess counts without a grant and makes three with Apple and
        // Bread. Rare has Apple and Bread, Epic only Bread, and Dragonfruit is left out despite
        // its 100.
        Assert.Equal([(2, 3, 1), (1, 2, 2 / 3.0), (0, 1, 0.5)],
            Measure(Ranked("Common"), Ranked("Rare"), Ranked("Epic")));
    }

    [Fact]
    public void OnlyTheRanksOfItsOwnRecordsAreMeasured()
    {
        var rare = Ranked("Rare");
        var handler = new ProductLevelAchievementHandler(rig.Model, [rare], _ => { });
        handler.Init();
        // The grant comes after Init, and the record does not change until an update names its own
        // rank.
        rig.Grant("Apple", 12);

        handler.UpdateBonusEffect("Epic");
        Assert.Equal(-1, rare.CurrentStage);
        handler.UpdateBonusEffect("Rare");
        Assert.Equal(0, rare.CurrentStage);
    }

    private static AchievementDefinition Ranked(string rank) => Record(KobalBonusType.ProductLevelAchievement, rank, "Money", [1, 2, 3]);

    /// <summary>
    /// The order of the arguments matters, since the first product sets the kind of the store.
    /// </summary>
    private static KobalSave.Store Store(params (string Product, int Level)[] products) =>
        new() { UnlockedProducts = new(products.Select(product => KeyValuePair.Create(product.Product, product.Level))) };
}
