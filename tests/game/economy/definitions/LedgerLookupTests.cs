/*
 * Checks two static lookups of Definitions against a small item table passed to the test app. Each
 * test starts the app with its items first and constructs a Definitions after that, before it
 * calls the static methods.
 */
namespace Zumbra.Tests;

/// <summary>The lookups that read the player's ledger, in the running game.</summary>
public sealed class LedgerLookupTests
{
    [Fact]
    public void A_product_s_rank_follows_its_cards_and_a_product_without_cards_has_the_first()
    {
        using var app = TestApp.Start(ShippedGame.WithItems("""
            { "Apple": { "Cost": { "Type": "Premium", "StartAmount": 12 } }, "Bread": { "Cost": { "Type": "Premium", "StartAmount": 75 } } }
            """));
        _ = new Definitions();

        // Yogurt is missing from the items and gets 0, while start amounts of 12 and 75 give 1 and
        // 3.
        Assert.Equal([1, 3, 0], new[] { "Apple", "Bread", "Yogurt" }.Select(Definitions.GetProductRarityLevel));
    }

    [Fact]
    public void The_customer_reward_shows_the_icon_of_what_it_grants()
    {
        using var app = TestApp.Start(ShippedGame.WithItems("""
            { "CustomerRewardRepeatableSmall": { "Result": { "Type": "ProductResource", "Amount": 5 } },
              "CustomerRewardRepeatableBig": { "Result": { "Type": "Premium", "Amount": 20 } }, "ProductResource": {} }
            """));
        _ = new Definitions();

        // Only the first argument differs between the two calls: 9500 picks the small reward,
        // 10000 the big one.
        Definitions.GetPercentageToNextCustomerGoal(9500, 0, out _, out var small, out _);
        Definitions.GetPercentageToNextCustomerGoal(10000, 0, out _, out var big, out _);
        Assert.Equal(("UI-ResourceProduct", "UI-ResourcePremium"), (small, big));
    }
}
