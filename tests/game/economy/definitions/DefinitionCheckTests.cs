/*
 * Checks that unsound definition data stops the load with a message that tells where the fault is.
 * Most tests take a sound DefinitionFixture, break it in one place and either construct
 * Definitions, which throws, or read the tables and hand them to GameDefinitionValidator. The
 * faults dictionary pairs each break with its exact message, and the theory picks an entry by
 * name. Other tests cover text that cannot be parsed, the tables after a failed load, several
 * faults at once and the items that transactions grant.
 */
using System.Text.Json.Nodes;
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra.Tests;

public sealed class DefinitionCheckTests
{
    /// <summary>
    /// Starts the message of a failed load; the entries below leave it out, and the tests put it
    /// back before they compare.
    /// </summary>
    private const string Prefix = "Invalid game definitions in ";

    // Each breaks the fixture in one place; the message names the file, the id and the fault.
    private static readonly Dictionary<string, (Func<DefinitionFixture, DefinitionFixture> Break, string Message)> faults = new()
    {
        ["optional first product"] = (f => f.Change(Files.Stores, json => json["Kiosk"]!["Products"]!["Tea"] = true),
            "\"Definitions/Stores\": \"Kiosk\" starts with an optional product."),
        ["unknown product"] = (f => f.Change(Files.Products, json => json.AsObject().Remove("Cake")),
            "\"Definitions/Stores\": \"Kiosk\" sells \"Cake\", which \"Definitions/Products\" lacks."),
        ["product without unlock"] = (f => f.Change(Files.ProductUnlocks, json => json.AsObject().Remove("Bun")),
            "\"Definitions/Stores\": \"Kiosk\" sells \"Bun\", which \"Definitions/ProductUnlocks\" lacks."),
        ["variant without the icon of its base"] = (f => f.Change(Files.Products, json => json["Bun"]!["BaseProduct"] = "Tea")
                .Change(Files.ProductIcons, json => json.AsObject().Remove("Tea")),
            "\"Definitions/Stores\": \"Kiosk\" sells \"Tea\", whose icon \"Tea\" \"Definitions/ProductIcons\" lacks."),
        ["product in two stores"] = (f => f.Change(Files.Stores, json => json["Cafe"] = json["Kiosk"]!.DeepClone()),
            "\"Definitions/Stores\": \"Cafe\" sells \"Tea\", which \"Kiosk\" sells too."),
        ["no image for level 1"] = (f => f.Change(Files.Stores, json => json["Kiosk"]!["Images"]!.AsObject().Remove("1")),
            "\"Definitions/Stores\": \"Kiosk\" has no image for level 1."),
        ["store without products"] = (f => f.Change(Files.Stores, json => json["Kiosk"]!["Products"] = new JsonObject()),
            "\"Definitions/Stores\": \"Kiosk\" has no products."),
        ["product without tags"] = (f => f.Change(Files.Products, json => json["Tea"]!["Tags"] = new JsonObject()),
            "\"Definitions/Products\": \"Tea\" has no tags."),
        ["tag that is no need"] = (f => f.Change(Files.Products, json => json["Tea"]!["Tags"] = new JsonObject { ["energy"] = 5 }),
            "\"Definitions/Products\": \"Tea\" has the tag \"energy\", which is not a need."),
        ["sale cycle of 0"] = (f => f.Change(Files.Products, json => json["Cake"]!["CycleTime"] = 0),
            "\"Definitions/Products\": \"Cake\" has a CycleTime that is not positive."),
        ["price that is not a number"] = (f => f.Change(Files.Products, json => json["Cake"]!["Price"] = "NaN"),
            "\"Definitions/Products\": \"Cake\" has a Price that is negative or not finite."),
        ["product that is null"] = (f => f.Change(Files.Products, json => json["Bun"] = null),
            "\"Definitions/Products\": \"Bun\" is null."),
        ["no ranks"] = (f => f.Replace(Files.ProductLevels, "[]"), "\"Definitions/ProductLevels\": holds no ranks."),
        ["ranks out of order"] = (f => f.Change(Files.ProductLevels, json => json[2]!["Value"]!["TransactionAmount"] = 10),
            "\"Definitions/ProductLevels\": \"Gold\" needs no more cards than the rank before it."),
        ["street with an unknown store"] = (f => f.Change(Files.Streets, json => json["Main"]!["StoreUnlockCosts"]![0]!["Key"] = "Mall"),
            "\"Definitions/Streets\": \"Main\" builds \"Mall\", which \"Definitions/Stores\" lacks."),
        ["store without decorations"] = (f => f.Replace(Files.StoreDecoration, "{}"),
            "\"Definitions/Streets\": \"Main\" builds \"Kiosk\", which \"Definitions/StoreDecoration\" lacks."),
        ["currency without resource"] = (f => f.Change(Files.Resources, json => json.AsObject().Remove("Money")),
            "\"Definitions/Streets\": \"Main\" pays in \"Money\", which \"Definitions/Resources\" lacks."),
        ["need without resource"] = (f => f.Change(Files.Resources, json => json.AsObject().Remove("Comfort")),
            "\"Definitions/Resources\": \"Comfort\" is a need, so it needs a resource."),
        ["event on an unknown street"] = (f => f.Replace(Files.Events, """
                { "Fair": { "Street": "Midway", "Difficulty": { "Energy": [0, 1, 0], "Fun": [0, 1, 0], "Comfort": [0, 1, 0] }, "TrophyImages": { "0": "Cup" } } }
                """),
            "\"Definitions/Events\": \"Fair\" runs on the street \"Midway\", which \"Definitions/Streets\" lacks."),
        ["event without a need curve"] = (f => f.Replace(Files.Events, """
                { "Fair": { "Street": "Main", "Difficulty": { "Energy": [0, 1, 0], "Fun": [0, 1] }, "TrophyImages": { "0": "Cup" } } }
                """),
            "\"Definitions/Events\": \"Fair\" has no three numbers for the need \"Fun\"."),
        ["achievement of no handler"] = (f => f.Change(Files.Achievements, json => json[1]!["Type"] = "Boost"),
            "\"Definitions/Achievements\": \"Crowd\" has the type \"Boost\", which no achievement handler owns."),
        ["achievement stage without effect"] = (f => f.Change(Files.Achievements, json => json[1]!["EffectValues"] = new JsonArray(1.1)),
            "\"Definitions/Achievements\": \"Crowd\" has not one effect value for each stage."),
        ["missing file"] = (f => f.Replace(Files.Products, null), "\"Definitions/Products\": the file is missing."),
        ["misspelt member"] = (f => f.Change(Files.Products, json => json["Tea"]!["CycleTme"] = 2),
            "\"Definitions/Products\": The JSON property 'CycleTme' could not be mapped to any .NET member contained in type 'Zumbra.ProductDefinition'. Path: $.Tea.CycleTme."),
    };

    /// <summary>
    /// Only the names go to the theory, which looks up the change and the message itself. A new
    /// entry in the dictionary thus becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> Faults => [.. faults.Keys];

    /// <summary>
    /// The other tests rest on this one: only if the untouched fixture has no fault can a message
    /// be put down to the change that a test made.
    /// </summary>
    [Fact]
    public void The_fixture_is_sound() => Assert.Empty(GameDefinitionValidator.FindFaults(new DefinitionFixture().Read()));

    /// <summary>
    /// Take "ranks out of order": it lowers Gold from 30 cards to 10, which equals Silver's 10, so
    /// the message says that Gold needs no more cards than the rank before it. Equal amounts are
    /// therefore a fault, not just falling ones. Some breaks touch several entries: copying Kiosk
    /// to Cafe doubles Tea, Cake and Bun, yet the expected message names Tea alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Data_that_would_break_the_game_stops_the_load_with_its_file_id_and_fault(string fault)
    {
        var (breakIt, message) = faults[fault];
        using var app = HeadlessApp.Start();

        // Resources leaves out a file whose text is null, which is how the "missing file" case
        // reaches the reader.
        var error = Assert.Throws<InvalidDataException>(() => new Definitions(breakIt(new DefinitionFixture()).Resources(), new DefinitionTuning()));
        // The whole text is compared, so a reworded message needs its entry changed too. The
        // "misspelt member" entry also holds the JSON library's own wording and the full name of
        // ProductDefinition, so renaming that type changes what is expected.
        Assert.Equal(Prefix + message, error.Message);
    }

    /// <summary>
    /// The three texts fail in different ways: the first ends in the middle of an object, the
    /// second has the key "Tea" twice, and the third is valid JSON with null where a store's
    /// products belong. All are refused while reading, before the validator runs.
    /// </summary>
    [Theory]
    [InlineData("{ \"Kiosk\": ", "Definitions/Stores")]
    [InlineData("{ \"Tea\": {}, \"Tea\": {} }", "Definitions/ProductIcons")]
    [InlineData("{ \"Kiosk\": { \"Products\": null } }", "Definitions/Stores")]
    public void Text_that_is_not_json_of_its_shape_names_its_file_and_place(string text, string file)
    {
        var error = Assert.Throws<InvalidDataException>(() => new DefinitionFixture().Replace(file, text).Read());
        // Only the start and the presence of a path are compared, since the rest of the text
        // differs from case to case.
        Assert.StartsWith($"{Prefix}\"{file}\": ", error.Message, StringComparison.Ordinal);
        Assert.Contains("Path: $", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_load_keeps_the_tables_of_the_last_good_one()
    {
        using var app = HeadlessApp.Start();
        // Constructing Definitions also makes it the current instance, which the static tables
        // then serve.
        var good = new Definitions(new DefinitionFixture().Resources(), new DefinitionTuning());

        // Without the stores file the constructor throws, and it must do so before it replaces the
        // instance or any table.
        Assert.Throws<InvalidDataException>(() => new Definitions(new DefinitionFixture().Replace(Files.Stores, null).Resources(), new DefinitionTuning()));
        // Compares the reference, so an equal but newly built instance would fail as well.
        Assert.Same(good, Definitions.Instance);
        Assert.Equal(["Kiosk"], Definitions.STORE_VALUES.Keys);
    }

    [Fact]
    public void Every_fault_is_found_not_only_the_first()
    {
        // The two changes are in different files, so a search that ended at the first bad entry or
        // the first bad file would miss the second.
        var tables = new DefinitionFixture()
            .Change(Files.Products, json => json["Tea"]!["CycleTime"] = -1)
            .Change(Files.Resources, json => json.AsObject().Remove("Fun"))
            .Read();

        // The order counts too: the product's fault comes before the one of the resources.
        Assert.Equal(
            ["\"Tea\" has a CycleTime that is not positive", "\"Fun\" is a need, so it needs a resource"],
            GameDefinitionValidator.FindFaults(tables).Select(fault => $"\"{fault.Id}\" {fault.Problem}"));
    }

    [Fact]
    public void Items_of_customer_and_store_rewards_need_resources()
    {
        // Premium is among the fixture's resources and must not be reported, while Ticket and
        // Crate are not. The big reward names Ticket only as the second entry of Results, and the
        // store's reward names Crate in Result, so both members have to be searched.
        var transactions = new Dictionary<string, TransactionDefinition>
        {
            [Definitions.CUSTOMER_REWARD_BIG] = new() { Result = new() { Type = "Premium" }, Results = [new() { Type = "Premium" }, new() { Type = "Ticket" }] },
            ["Unlock Kiosk"] = new() { Result = new() { Type = "Crate" } },
        };

        // The validator gets a lookup instead of a table; for an id that is not in the dictionary
        // it returns null, and such a transaction adds no fault here.
        var found = GameDefinitionValidator.FindFaults(new DefinitionFixture().Read(), transactions.GetValueOrDefault);
        Assert.Equal(
            ["\"Ticket\" is granted by \"CustomerRewardRepeatableBig\", so it needs a resource", "\"Crate\" is granted by \"Unlock Kiosk\", so it needs a resource"],
            found.Select(fault => $"\"{fault.Id}\" {fault.Problem}"));
    }
}
