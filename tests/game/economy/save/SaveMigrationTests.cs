/*
 * Tests how a save record becomes playable: StartNewGame fills a record without streets, and
 * Migrate brings an older one up to date in up to three steps chosen by its version. The tests
 * work on KobalSave objects in memory, with no save file. The street definitions that supply
 * missing names are static state, so the constructor installs them and Dispose clears them; the
 * headless app supplies the log that is checked.
 */
namespace Zumbra.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which keeps tests that share the
/// installed definitions apart.
/// </summary>
[Collection(EconomyCollection.Name)]
public sealed class SaveMigrationTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();

    public SaveMigrationTests() => StreetData.Install();

    [Theory]
    [InlineData("", "English")]
    [InlineData("German", "German")]
    public void A_fresh_record_becomes_a_new_game(string language, string expected)
    {
        var save = new KobalSave();
        KobalSaveMigrations.StartNewGame(save, language);

        var street = Assert.Single(save.Streets);
        Assert.Equal(("BaseStreet", 50.0, 50.0), (street.StreetName, street.Customers, street.TheoreticalCustomers));
        Assert.Empty(street.Stores);
        Assert.Equal([new("Money", 100.0)], save.Currencies);
        Assert.Equal((0, expected), (save.TutorialStep, save.Language));
    }

    [Fact]
    public void A_record_with_a_street_is_not_a_new_game()
    {
        var save = new KobalSave { Language = "French", Streets = [new() { StreetName = "BaseStreet", Customers = 700 }] };
        KobalSaveMigrations.StartNewGame(save, "German");

        Assert.Equal((700.0, "French"), (Assert.Single(save.Streets).Customers, save.Language));
        Assert.Empty(save.Currencies);
    }

    /// <summary>
    /// The parts of the version are compared separately, not as one number. 0.8.5 is older than
    /// 0.9.3, yet its third part, 5, is not below the 3 and 5 of the first two migrations, so only
    /// the rounding runs. 0.10.1 fails on its second part, 0.9 with its two parts runs none, and a
    /// first part that is no number, as in beta.9.2, stops nothing.
    /// </summary>
    [Theory]
    [InlineData("0.9.2", true, true, true)]
    [InlineData("0.9.4", false, true, true)]
    [InlineData("0.9.7", false, false, true)]
    [InlineData("0.8.5", false, false, true)]
    [InlineData("0.9.8", false, false, false)]
    [InlineData("1.0.0", false, false, false)]
    [InlineData("0.10.1", false, false, false)]
    [InlineData("1.2.3.45", false, false, false)]
    [InlineData("0.9.2.45", true, true, true)]
    [InlineData("beta.9.2", true, true, true)]
    [InlineData("0.9", false, false, false)]
    [InlineData("", false, false, false)]
    public void Each_migration_tests_the_parts_of_the_version_one_by_one(string version, bool clears, bool names, bool rounds)
    {
        // One record shows the three effects: the callback counts the clearing, the name changes
        // with the second migration, and 120 customers become 150 with the third.
        var save = new KobalSave { Streets = [new() { StreetName = "", Customers = 120, TheoreticalCustomers = 170 }] };
        var cleared = 0;
        KobalSaveMigrations.Migrate(save, version, () => cleared++);

        var street = save.Streets[0];
        Assert.Equal((clears ? 1 : 0, names, rounds), (cleared, street.StreetName == "BaseStreet", street.Customers == 150));
        Assert.Equal(rounds ? 1000 : 0, save.TutorialStep);
        Assert.Equal([.. clears ? ["Updated to 0.9.3"] : Array.Empty<string>(), .. names ? ["Updated to 0.9.5"] : Array.Empty<string>()], app.Log.Errors);
    }

    [Theory]
    [InlineData(120, 150)]
    [InlineData(100, 100)]
    [InlineData(101, 150)]
    [InlineData(0, 0)]
    public void The_third_migration_rounds_customers_up_to_a_multiple_of_50(double customers, double expected)
    {
        // The theoretical count starts 50 higher but must end equal to the rounded customers: for
        // 120 it goes from 170 to 150, not to 200.
        var save = new KobalSave { Streets = [new() { StreetName = "BaseStreet", Customers = customers, TheoreticalCustomers = customers + 50 }] };
        KobalSaveMigrations.Migrate(save, "0.9.6", () => { });

        Assert.Equal((expected, expected), (save.Streets[0].Customers, save.Streets[0].TheoreticalCustomers));
    }

    [Fact]
    public void The_second_migration_names_streets_and_stores_after_the_definitions_in_the_same_place()
    {
        var save = new KobalSave
        {
            Language = "",
            Streets =
            [
                new() { StreetName = "", StoreUnlockName = "", Stores = [new() { AssignedStore = "Grocery Store" }, new() { ProductUnlockName = null! }] },
                new() { StreetName = null!, Stores = [new() { AssignedStore = "" }] },
                new() { StreetName = "BunnyLane" },
                new() { StreetName = "" },
            ],
        };
        KobalSaveMigrations.Migrate(save, "0.9.4", () => { });

        Assert.Equal("English", save.Language);
        // The third street keeps the name it has; the fourth finds no definition in its place and
        // gets None.
        Assert.Equal(["BaseStreet", "PumpkinRow", "BunnyLane", KobalSave.None], save.Streets.Select(street => street.StreetName));
        Assert.Equal(KobalSave.None, save.Streets[0].StoreUnlockName);
        Assert.Equal(["Grocery Store", "Bookstore", "Candy Stand"], save.Streets.SelectMany(street => street.Stores).Select(store => store.AssignedStore));
        Assert.Equal(KobalSave.None, save.Streets[0].Stores[1].ProductUnlockName);
    }

    public void Dispose()
    {
        StreetData.Clear();
        app.Dispose();
    }
}
