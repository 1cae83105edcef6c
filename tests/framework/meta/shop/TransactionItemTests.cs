/*
 * Drives the view model of a shop item against the data manager and checks what each of its three
 * actions does to held items, gems and the running effect. The items come from transactions added
 * to the shipped game, with a gift of 70 gems as the budget. The steps of the buying test build on
 * each other, so their order and amounts belong together.
 */
namespace Zumbra.Tests;

/// <summary>A shop item over one transaction: its price, and buying, using, or buying and using it at once.</summary>
public sealed class TransactionItemTests
{
    private const string Items = """
        {
          "Lantern": { "Cost": { "Type": "Premium", "Amount": 30 }, "Results": [{ "Type": "MoneyBoostEffect", "Amount": 600 }] },
          "GemGift": { "Cost": { "StartAmount": 1 }, "Results": [{ "Type": "Premium", "Amount": 70 }] },
          "GemChest": { "Cost": { "Type": "RLM", "Amount": -499 }, "Results": [{ "Type": "Premium", "Amount": 500 }], "Properties": { "SKU": "gems_500" } }
        }
        """;

    [Fact]
    public void An_item_carries_its_definition_and_price_which_is_negative_for_real_money()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Items));
        var lantern = new TransactionItemContext("Lantern");
        var chest = new TransactionItemContext("GemChest");

        Assert.Equal(("Lantern", "Lantern", 30.0), (lantern.TransactionId, lantern.Title, lantern.Price));
        Assert.Same(app.Data.GetTransactionDefinition("Lantern"), lantern.Transaction);
        Assert.Equal(-499, chest.Price);
    }

    [Fact]
    public void Buying_keeps_one_using_consumes_it_buying_and_using_grants_at_once_and_what_cannot_be_paid_changes_nothing()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Items));
        app.Data.ExecuteTransaction("GemGift", buy: false, consume: true);
        var lantern = new TransactionItemContext("Lantern");
        // What the game holds besides the gift. Gems subtracts it, so the numbers below start from
        // 70. It has to stay under 20, or the last purchase could be paid after all.
        var spare = app.Data.GetItemAmount("Premium") - 70;
        int Gems() => app.Data.GetItemAmount("Premium") - spare;
        int Effect() => app.Data.GetItemAmount("MoneyBoostEffect");

        lantern.OnBuy();
        // 70 - 30 leaves 40 gems, and the lantern is kept without starting its effect.
        Assert.Equal((1, 40, 0), (app.Data.GetItemAmount("Lantern"), Gems(), Effect()));

        lantern.OnBuyAndUse();
        // 40 - 30 leaves 10 gems. The lantern bought earlier is still there, because this purchase
        // uses up its own.
        Assert.Equal((1, 10), (app.Data.GetItemAmount("Lantern"), Gems()));
        Assert.InRange(Effect(), 599, 600);

        lantern.OnUse();
        Assert.Equal(0, app.Data.GetItemAmount("Lantern"));
        // The kept lantern adds its 600 seconds to those still running; one second may have
        // passed.
        Assert.InRange(Effect(), 1199, 1200);

        // 10 gems do not cover the price of 30, so nothing is bought, and the use that follows
        // finds no lantern to consume.
        lantern.OnBuy();
        lantern.OnUse();
        Assert.Equal((0, 10), (app.Data.GetItemAmount("Lantern"), Gems()));
        Assert.InRange(Effect(), 1199, 1200);
    }
}
