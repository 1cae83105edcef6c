/*
 * Checks how a KobalSave is read from JSON and written back. One test reads a sparse record and
 * pins the values of absent members; the other reads records with null in place of lists and maps
 * and runs an economy on them. Json.Read and Json.Write work on text here, so no save file is
 * involved.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class SaveRecordTests
{
    [Fact]
    public void A_stored_record_is_read_by_member_name_keeps_the_order_of_its_maps_and_defaults_what_it_lacks()
    {
        var save = Json.Read<KobalSave>("""
            { "Streets": [{ "StreetName": "BaseStreet", "Customers": 250,
                            "Stores": [{ "AssignedStore": "Grocery Store", "Level": 2, "UnlockedProducts": { "Honey": 1, "Bread": 4, "Cheese": 0 } }] }],
              "Currencies": { "Money": 12.5 }, "TutorialStep": 7 }
            """)!;

        var street = Assert.Single(save.Streets);
        // Absent numbers read as 0 and absent names as None, but an absent PrestigeMultiplier
        // reads as 1.
        Assert.Equal(("BaseStreet", 250.0, 0.0, 0.0, KobalSave.None, 0.0, 1.0),
            (street.StreetName, street.Customers, street.TheoreticalCustomers, street.CustomersMax, street.StoreUnlockName, street.StoreUnlockTimer, street.PrestigeMultiplier));
        var store = Assert.Single(street.Stores);
        // The order is neither alphabetical nor by level, so only a map that keeps the order of
        // the text passes.
        Assert.Equal(["Honey", "Bread", "Cheese"], store.UnlockedProducts.Keys);
        Assert.Equal((KobalSave.None, 0.0, KobalSave.None, 0.0, 0.0), (store.ProductUnlockName, store.ProductUnlockTimer, store.IncomeType, store.IncomeCollected, store.IncomeCollectionTimer));
        Assert.Equal((12.5, 7, null), (save.Currencies["Money"], save.TutorialStep, save.SelectedVIPPod));
        Assert.Empty(save.CurrenciesMax);

        var again = Json.Read<KobalSave>(Json.Write(save))!;
        // Comparing the written texts covers the nested streets and stores and the order of the
        // maps as well.
        Assert.Equal(Json.Write(save), Json.Write(again));
    }

    /// <summary>
    /// The nulls sit at three depths: the save's own collections, a street's stores and a store's
    /// maps.
    /// </summary>
    public static TheoryData<string> NullMembers =>
    [
        """{ "Streets": null, "Currencies": null, "CurrenciesMax": null }""",
        """{ "Streets": [{ "StreetName": "BaseStreet", "Customers": 50, "Stores": null }], "Currencies": { "Money": 100 } }""",
        """
        { "Streets": [{ "StreetName": "BaseStreet", "Customers": 50, "Stores": [{ "AssignedStore": "Grocery Store", "Level": 1,
                        "UnlockedProducts": null, "ProductSellTimer": null, "ProductStorage": null }] }], "Currencies": { "Money": 100 } }
        """,
    ];

    /// <summary>A list or map written as null is read as empty, so that the game plays on with what the save does hold.</summary>
    [Theory]
    [MemberData(nameof(NullMembers))]
    public void A_list_or_map_stored_as_null_is_empty_and_the_game_plays_on(string json)
    {
        var save = Json.Read<KobalSave>(json)!;
        using var economy = new Economy(() =>
        {
            // Adds a street only in the first case; the other two records already have one and are
            // left as they are.
            KobalSaveMigrations.StartNewGame(save, "English");
            return save;
        });
        economy.Run(1, steps: 3);

        Assert.Equal("BaseStreet", economy.MainStreet.StreetName);
        Assert.All(economy.MainStreet.Stores, store => Assert.NotNull(store.UnlockedProducts));
        Assert.True(economy.Money >= 0);
    }
}
