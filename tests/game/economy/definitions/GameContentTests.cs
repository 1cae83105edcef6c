/*
 * Reads the real definition files once into tables and checks them as a whole, so that an edit to
 * the data that would spoil the game fails here. Most tests gather all offending entries into a
 * list and assert that it is empty, so a failure names every culprit at once. The picture checks
 * load sprites through a headless app that runs on the same content. The rest pin the layout of
 * the streets, the growth of the costs, and the money and time that a first store takes.
 */
namespace Zumbra.Tests;

/// <summary>The shipped game data: its rules, its cross-references and the first minutes it makes.</summary>
public sealed class GameContentTests : IDisposable
{
    /// <summary>
    /// Joins the embedded files of two assemblies, so definitions, phrases and pictures can come
    /// from either.
    /// </summary>
    private static readonly IResources content = new EmbeddedResources([typeof(GameLoader).Assembly, typeof(VorlMain).Assembly]);
    /// <summary>
    /// Must stay below content: static fields are set in the order of the text, and Read would
    /// otherwise get null.
    /// </summary>
    private static readonly DefinitionTables tables = GameDefinitionReader.Read(content);

    /// <summary>
    /// Gives the app the shipped content as its device's resources, which the parameterless
    /// Definitions constructor and the sprite lookups depend on.
    /// </summary>
    private readonly HeadlessApp app = HeadlessApp.Start(device: new HeadlessDevice { Resources = content });

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Follows the order in which the street builds its stores, not the order of the store file;
    /// the tests on the main street rely on this.
    /// </summary>
    private static IEnumerable<(string Store, StoreDefinition Definition)> MainStores =>
        tables.Streets["BaseStreet"].StoreUnlockCosts.Select(entry => (entry.Key, tables.Stores[entry.Key]));

    private static IEnumerable<KeyValuePair<string, StreetDefinition>> EventStreets => tables.Streets.Where(street => street.Key != "BaseStreet");

    [Fact]
    public void The_shipped_definitions_load_and_break_no_rule()
    {
        var transactions = new ShippedDefinitions(content, Constants.Instance.GetString).Read()[TransactionDefinition.DefaultBucket];
        // The faults are turned into text so that a failure shows what is wrong and not just how
        // many there are.
        Assert.Empty(GameDefinitionValidator.FindFaults(tables, transactions.GetValueOrDefault).Select(fault => fault.ToString()));

        // Goes through the game's own load as well, which also applies the tuning; an empty log
        // shows that no tuning value had to be replaced.
        _ = new Definitions();
        Assert.Equal(tables.Products.Keys, Definitions.PRODUCT_VALUES.Keys);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void Every_name_the_player_sees_has_an_English_phrase()
    {
        var phrases = PhraseLoader.ReadAll(content, "EN");
        // A variant is shown under the name of its base product, so the base's key needs the
        // phrase and the variant's own does not.
        var shown = tables.Stores.Keys
            .Concat(tables.Products.Select(product => product.Value.BaseProduct ?? product.Key))
            .Concat(tables.Resources.Values.SelectMany(resource => new[] { resource.Title, resource.Description }))
            .Concat(tables.ProductLevels.Select(rank => rank.Value.LocaKey))
            .Concat(tables.Events.Values.SelectMany(e => new[] { e.Title, e.Description }))
            .Concat(tables.Achievements.SelectMany(a => new[] { a.AchievementTitle, a.AchievementDescription, a.AchievementEffectDescription }));

        // A key that is null counts as missing too, so a title or description left out of the data
        // is caught.
        var missing = shown.Distinct().Where(key => key is null || !phrases.ContainsKey(key)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_icon_of_goods_items_and_decorations_is_in_the_icon_tables()
    {
        // A resource may leave Icon or FontIcon empty, and those are skipped. The other icons have
        // no such exception.
        var icons = tables.ProductIcons.Values
            .Concat(tables.Resources.Values.SelectMany(resource => new[] { resource.Icon, resource.FontIcon }).Where(icon => icon is not ""))
            .Concat(tables.StoreDecorations.Values.SelectMany(store => store.Decoration.Select(decoration => decoration.Image)))
            .Concat(tables.Streets.Values.SelectMany(street => new[] { street.CurrencyIcon, street.CurrencyIconBoosted }));

        var missing = icons.Distinct().Where(icon => Sprites.Load(icon) is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_picture_of_the_stores_and_streets_exists()
    {
        // Stores must have every one of their pictures, while streets may leave some empty, which
        // StreetPictures filters out.
        var pictures = tables.Stores.Values.SelectMany(StorePictures)
            .Concat(tables.Streets.Values.SelectMany(StreetPictures))
            .Concat(tables.Events.Values.SelectMany(e => e.TrophyImages.Values.Prepend(e.PromoImage)))
            .Concat(tables.ProductLevels.SelectMany(rank => new[] { rank.Value.CircleImage, rank.Value.HeaderImage, rank.Value.FrameImage, rank.Value.CardImage }));

        var missing = pictures.Distinct().Where(picture => Sprites.Load(picture) is null).ToList();
        Assert.Empty(missing);
    }

    // A picture of another store or street, copied along with its entry, would exist and still be wrong.
    [Fact]
    public void Each_store_street_and_event_shows_pictures_of_its_own()
    {
        // Picture names carry the owner without spaces, so "Grocery Store" is looked for as
        // "GroceryStore". Streets and events use their keys unchanged.
        var strangers = tables.Stores.SelectMany(store => Strangers(store.Key.Replace(" ", "", StringComparison.Ordinal), StorePictures(store.Value)))
            .Concat(tables.Streets.SelectMany(street => Strangers(street.Key, StreetPictures(street.Value))))
            .Concat(tables.Events.SelectMany(e => Strangers(e.Key, e.Value.TrophyImages.Values)))
            .ToList();

        Assert.Empty(strangers);
    }

    private static IEnumerable<string?> StorePictures(StoreDefinition store) => store.Images.Values.Concat([
        store.StoreKeeperImage, store.CounterImage, store.BoxImage, store.SignImage, store.WoodHeader,
        store.BackgroundImage, store.BackgroundEmptyImage, store.FrontImage, store.TopImage]);

    // The main street has no trophy at its end, so no end of an event street either.
    private static IEnumerable<string?> StreetPictures(StreetDefinition street) =>
        new[] { street.StreetHeader, street.StreetTile, street.StreetEnd, street.EventStreetEnd }.Where(picture => picture is not "");

    /// <summary>
    /// The owner is the second part between dashes: "A-GroceryStore-1" belongs to GroceryStore, and
    /// "A-Diner-1" would be reported for it. A picture that is null or has no dash is reported as
    /// well.
    /// </summary>
    private static IEnumerable<string> Strangers(string owner, IEnumerable<string?> pictures) =>
        pictures.Where(picture => picture?.Split('-') is not [_, var name, ..] || name != owner).Select(picture => $"{owner}: {picture}");

    // A decoration is placed by its bottom middle from the middle of the building's box, which is 280 high: the ground is at
    // -140, the door's sill a little above it. Stores stand 160 to either side of the middle of a street 720 wide.
    [Fact]
    public void Every_store_is_decorated_and_every_decoration_stands_on_the_ground_by_its_store_and_within_the_street()
    {
        // Edge is 360 - 160 = 200, the room from the middle of a store to the side of the street.
        // A decoration 80 wide at X 150 reaches 190 and fits; at 170 it reaches 210 and is
        // reported. Y may lie from -146 to -120.
        const float Ground = -140, Edge = 720 / 2 - 160;
        var bare = tables.Stores.Keys.Where(store => tables.StoreDecorations.GetValueOrDefault(store)?.Decoration is not { Count: > 0 }).ToList();
        Assert.Empty(bare);

        // A decoration whose sprite is missing counts as 0 wide here; the test on the icon tables
        // is the one that reports it.
        var misplaced = from store in tables.StoreDecorations
                        from decoration in store.Value.Decoration
                        let width = Sprites.Load(decoration.Image)?.Size.X ?? 0
                        where decoration.Y is < Ground - 6 or > Ground + 20 || Math.Abs(decoration.X) + width / 2 > Edge
                        select $"{store.Key}: {decoration.Image} at {decoration.X}, {decoration.Y}";

        Assert.Empty(misplaced);
    }

    [Fact]
    public void The_main_street_comes_first_and_builds_the_nine_stores_each_for_one_need()
    {
        Assert.Equal("BaseStreet", tables.Streets.GetAt(0).Key);
        Assert.Equal(
            ["Grocery Store", "Bookstore", "Clothes Shop", "Diner", "Sports Shop", "Furniture Store", "Restaurant", "Electronics Store", "Hardware Store"],
            MainStores.Select(store => store.Store));
        // Single throws if the products of one store have more than one type, so this also proves
        // that no main store mixes needs.
        Assert.Equal(
            ["Energy", "Fun", "Comfort", "Energy", "Fun", "Comfort", "Energy", "Fun", "Comfort"],
            MainStores.Select(store => store.Definition.Products.Keys.Select(product => tables.Products[product].Type).Distinct().Single()));
        // Pins the second product of the first store by its position, so moving a product in the
        // file can fail this.
        Assert.Equal("Yogurt", tables.Stores["Grocery Store"].Products.GetAt(1).Key);

        var customers = tables.Streets["BaseStreet"].StoreCustomerUnlocks;
        // The first store for Fun and the first for Comfort open at the customer counts where
        // those needs begin, so that a new need can be met at once.
        Assert.Equal((Definitions.SECOND_NEED, Definitions.THIRD_NEED), (customers["Bookstore"], customers["Clothes Shop"]));
    }

    [Fact]
    public void Each_main_store_sells_at_least_eight_products_of_which_some_are_collectible()
    {
        Assert.All(MainStores, store =>
        {
            Assert.InRange(store.Definition.Products.Count, 8, int.MaxValue);
            // The value of a product entry is true if it is optional, so each store needs at least
            // one of these.
            Assert.Contains(true, store.Definition.Products.Values);
            Assert.False(store.Definition.IsEventStore);
            Assert.All(store.Definition.Products.Keys, product => Assert.False(tables.Products[product].IsEventOnlyProduct, product));
        });
    }

    [Fact]
    public void Every_sale_takes_a_second_or_more_and_there_are_five_ranks()
    {
        var quick = tables.Products.Where(product => product.Value.CycleTime < 1).Select(product => product.Key).ToList();
        Assert.Empty(quick);
        Assert.Equal(5, tables.ProductLevels.Count);
    }

    [Fact]
    public void Costs_grow_along_the_street_and_along_each_store()
    {
        foreach (var (street, definition) in tables.Streets)
        {
            AssertRising(street, definition.StoreUnlockCosts.Select(store => store.Value));
            foreach (var (store, _) in definition.StoreUnlockCosts)
            {
                // Optional products are left out, so their costs may break the rising order.
                var required = tables.Stores[store].Products.Where(product => !product.Value).Select(product => tables.Products[product.Key]).ToList();
                AssertRising(store, required.Select(product => product.UnlockCost));
                AssertRising(store, required.Select(product => product.BaseUpgradeCost));
            }
        }
    }

    [Fact]
    public void Three_event_streets_have_three_stores_each_with_products_of_their_own()
    {
        // Any street that is not BaseStreet counts as an event street, so adding one of another
        // kind changes this number.
        Assert.Equal(3, EventStreets.Count());
        Assert.All(EventStreets, street =>
        {
            Assert.Equal("EventCurrency", street.Value.Currency);
            Assert.Equal(3, street.Value.StoreUnlockCosts.Count);
            // The first store of an event street must need no customers, since a new street has
            // none and could not start otherwise.
            Assert.Equal(0, street.Value.StoreCustomerUnlocks.GetAt(0).Value);

            var stores = street.Value.StoreUnlockCosts.Select(store => tables.Stores[store.Key]).ToList();
            Assert.All(stores, store => Assert.True(store.IsEventStore));
            Assert.All(stores.SelectMany(store => store.Products.Keys), product => Assert.True(tables.Products[product].IsEventOnlyProduct, product));
        });
    }

    [Theory]
    [InlineData("BaseStreet")]
    [InlineData("BeachStreet")]
    [InlineData("HarvestStreet")]
    [InlineData("WinterStreet")]
    public void The_start_money_builds_the_first_store_researches_its_first_product_and_upgrades_it_and_it_sells_within_30_seconds(string street)
    {
        // Loads the shipped data into the static tables read below, which may still hold what
        // another test left there.
        _ = new Definitions();
        var (store, price) = Definitions.STREET_VALUES[street].StoreUnlockCosts[0];
        var definition = Definitions.STORE_VALUES[store];
        var first = Definitions.PRODUCT_VALUES[definition.Products.GetAt(0).Key];

        // Halves go to the even neighbour, so a price of 12.5 becomes 12 and one of 13.5 becomes
        // 14.
        var firstUpgrade = Math.Round(first.BaseUpgradeCost * Definitions.PRICE_FACTOR, MidpointRounding.ToEven);
        // The three purchases are summed because they are paid from the same start money, before
        // the first sale brings in more.
        Assert.InRange(price + first.UnlockCost + firstUpgrade, 0, Definitions.START_MONEY);

        // Ten of the thirty seconds are left for the player's taps.
        Assert.InRange(definition.UnlockDuration + first.UnlockTime + first.CycleTime, 0, 20);
    }

    /// <summary>
    /// Each cost must be above the one before it, so two equal neighbours fail. A list with one
    /// entry or none has no pairs and passes.
    /// </summary>
    private static void AssertRising(string owner, IEnumerable<double> costs)
    {
        var list = costs.ToList();
        Assert.True(list.Zip(list.Skip(1)).All(pair => pair.First < pair.Second), $"The costs of {owner} do not rise: {string.Join(", ", list)}");
    }
}
