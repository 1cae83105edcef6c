/*
 * Clicks through the rank cards popup of a headless game and reads back the view models behind it.
 * The tests start from Open, which clicks the bottom bar's button and lets the popup run for half
 * a second; OpenRanks first sets how much product resource there is to spend. After that, Card
 * reads a product's rank state and Cards counts inventory items, so a purchase is checked on both
 * what the popup shows and what the save holds.
 */
namespace Zumbra.Tests;

/// <summary>The rank cards popup of the grocery store, with product resource to buy cards with.</summary>
[Collection(EconomyCollection.Name)]
public sealed class RankCardTests
{
    /// <summary>The shipped price of one card, in product resource.</summary>
    private const int CardPrice = 10;

    [Fact]
    public void Buying_the_missing_cards_raises_the_rank_and_its_multiplier_and_a_second_click_buys_nothing()
    {
        using var grocery = OpenRanks(ProductGame.ProductResource);
        var apple = Card(grocery, "Apple");
        var rankUp = grocery.App.Find("RankUp");

        grocery.App.Click(rankUp);
        // The first click pays 10 × 10 = 100 of the 250 and leaves 150. The next rank needs 20
        // cards at 200, so this click must change nothing.
        grocery.App.Click(rankUp);

        Assert.Equal((1, "Ranks-Silver-Card", 10, ProductGame.ProductResource - 10 * CardPrice), (apple.CurrentRank, apple.Card, Cards(grocery, "Apple"), Cards(grocery, "ProductResource")));
        Assert.Equal((20.0, 20 * CardPrice, false), (apple.UpgradeCost, apple.UpgradePrice, apple.CanUpgrade));
        Assert.Equal(1.5, grocery.Product("Apple").RarityMultiplier);
    }

    [Fact]
    public void Without_the_product_resource_for_the_missing_cards_the_button_is_grey_and_buys_nothing()
    {
        // This is 90 product resource against the 100 that the ten missing cards cost, one card
        // short.
        using var grocery = OpenRanks(9 * CardPrice);

        grocery.App.Click("RankUp");

        Assert.Equal((0, 9 * CardPrice, false), (Cards(grocery, "Apple"), Cards(grocery, "ProductResource"), Card(grocery, "Apple").CanUpgrade));
    }

    [Fact]
    public void At_the_last_rank_nothing_is_left_to_buy_and_the_cost_and_progress_stay_as_they_were()
    {
        using var grocery = OpenRanks(150 * CardPrice);
        var apple = Card(grocery, "Apple");
        // Taken before any card is bought, so the last rank can be compared with the figures of
        // the first.
        var (cost, progress) = (apple.UpgradeCost, apple.Progress);

        // With consume false the cards are granted without payment, and Update then brings the
        // view model up to the new count.
        Assert.NotNull(grocery.App.Data.ExecuteTransaction("Apple", buy: true, consume: false, amount: 150));
        apple.Update(0);

        Assert.Equal((4, true, "Ranks-Diamond-Card"), (apple.CurrentRank, apple.LastRank, apple.Card));
        Assert.Equal((cost, progress), (apple.UpgradeCost, apple.Progress));
        grocery.App.Step();
        // The label is looked up only after a step, so that the view has followed the view model.
        Assert.Single(grocery.App.Scene.FindAll<Label>(), label => label.IsActiveAndEnabled && label.ViewObject.Parent?.Name == "MaxRank");
    }

    [Fact]
    public void The_arrows_turn_from_store_to_store_round_the_street()
    {
        using var grocery = new Grocery(0, save => save.Streets[0].Stores.AddRange([Grocery.Store("Bookstore"), Grocery.Store("Clothes Shop")]));
        Open(grocery);

        var shown = new List<string?>();
        // From Grocery Store, the first of three, going back wraps to Clothes Shop and then
        // Bookstore; going forward passes Clothes Shop, wraps to Grocery Store and ends on
        // Bookstore.
        foreach (var arrow in (string[])["PreviousStore", "PreviousStore", "NextStore", "NextStore", "NextStore"])
        {
            grocery.App.Click(arrow);
            shown.Add(grocery.Street.SelectedStore?.Name);
        }

        Assert.Equal(["Clothes Shop", "Bookstore", "Clothes Shop", "Grocery Store", "Bookstore"], shown);
        Assert.Equal("Bookstore", grocery.App.Find("RankHeader").GetComponentInChildren<Label>()!.Text);
    }

    private static Grocery OpenRanks(int productResource)
    {
        var grocery = new Grocery(productResource, 0, _ => { });
        Open(grocery);
        return grocery;
    }

    /// <summary>The bottom bar's button: the popup opens on the street's first store.</summary>
    private static void Open(Grocery grocery)
    {
        grocery.App.Click("Cards");
        grocery.App.Run(0.5);
    }

    private static UpgradeableProductContext Card(Grocery grocery, string product) => grocery.Shop.UpgradeableProducts!.Single(card => card.Name == product);

    private static int Cards(Grocery grocery, string item) => grocery.App.Data.GetItemAmount(item);
}
