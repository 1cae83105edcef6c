/*
 * Checks the inventory side of the game: the badge that counts newly received items, the list of
 * held items under one tag, and the popups that ask before an item is used or bought. The first
 * and third tests start the shipped game with two extra transactions, grant items through the data
 * manager, and read the view models afterwards. The popup tests open a popup through the real
 * popup manager, click a button by name, and collect what the callbacks hand on.
 */
namespace Zumbra.Tests;

/// <summary>The framework's inventory: the new-item badge, the rows of one tag, and the two item confirmations.</summary>
public sealed class ItemInventoryTests
{
    /// <summary>
    /// Both entries are held once from the start. BoostGift can therefore be consumed without a
    /// purchase, and its 100 Premium later pay for a second MoneyBoost4h at 60. The effect amount
    /// is in seconds: 14400 is four hours.
    /// </summary>
    private const string Gifts = """
        {
          "BoostGift": { "Cost": { "StartAmount": 1 }, "Results": [{ "Type": "MoneyBoost1h", "Amount": 3 }, { "Type": "Premium", "Amount": 100 }] },
          "MoneyBoost4h": { "Cost": { "Type": "Premium", "Amount": 60, "StartAmount": 1 }, "Result": { "Type": "MoneyBoostEffect", "Amount": 14400 }, "Tags": ["Boost"] }
        }
        """;

    [Fact]
    public void Items_received_raise_the_badge_but_currencies_do_not_and_clearing_empties_the_save_s_counts()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Gifts));
        var save = new GameSave();
        var badge = new Vorl.InventoryContext(save);

        app.Data.ExecuteTransaction("BoostGift", buy: false, consume: true);
        // The gift brings 3 boosts and 100 Premium, yet the badge shows 3: the currency is left
        // out of the count and of the save's new items.
        Assert.Equal((3, true, true), (badge.NewInventoryItemsAmount, badge.NewItem, save.NewItemInInventory));
        Assert.Equal(["MoneyBoost1h"], save.NewItems.Keys);

        badge.OnInventoryItemAdded(new InventoryItem { Type = "PremiumTier2", Amount = 4 });
        Assert.Equal(3, badge.NewInventoryItemsAmount);

        badge.ClearNewItemsBadge();
        Assert.Equal((0, false, false, 0), (badge.NewInventoryItemsAmount, badge.NewItem, save.NewItemInInventory, save.NewItems.Count));
        // Fresh contexts over the same save also start at zero, so clearing must reach the save
        // and not just the context that was asked.
        Assert.Equal((0, false), (new Vorl.InventoryContext(save).NewInventoryItemsAmount, new Vorl.InventoryContext(save).NewItem));
    }

    /// <summary>
    /// A name that begins with Premium is not enough to be a currency: PremiumTier10 is hidden from
    /// the badge, PremiumMultiplier is not.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("RLM", true)]
    [InlineData("Premium", true)]
    [InlineData("PremiumTier10", true)]
    [InlineData("PremiumMultiplier", false)]
    [InlineData("MoneyBoost1h", false)]
    public void Only_currencies_are_invisible_to_the_badge(string? type, bool invisible)
    {
        using var app = TestApp.Start();
        Assert.Equal(invisible, new Vorl.InventoryContext(new GameSave()).IsItemInvisible(type));
    }

    [Fact]
    public void A_category_lists_the_items_held_in_the_tag_s_order_drops_the_used_up_and_puts_a_returning_one_last()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Gifts));
        app.Data.ExecuteTransaction("BoostGift", buy: false, consume: true);
        var boosts = InventoryItemCategoryContext.FromTransactionTag("Boost");
        // MoneyBoost4h was held from the start and MoneyBoost1h arrived later, yet it comes first:
        // the order is the tag's, not that of arrival.
        Assert.Equal([("MoneyBoost1h", 3), ("MoneyBoost4h", 1)], boosts.Items.Select(row => (row.TransactionId!, row.Amount)));

        // The row is kept in a variable because it leaves the list once its last item is used, and
        // it is needed again below.
        var fourHours = boosts.Items[1];
        fourHours.OnUse();
        Assert.Equal(["MoneyBoost1h"], boosts.Items.Select(row => row.TransactionId));
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 14_399, 14_400);

        // Using the removed row again must grant nothing; a second grant would bring the effect to
        // about 28800. The range allows for one second of running time.
        fourHours.OnUse();
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 14_399, 14_400);

        app.Data.ExecuteTransaction("MoneyBoost4h", buy: true, consume: false);
        boosts.Items[0].OnUse();
        Assert.Equal([("MoneyBoost1h", 2), ("MoneyBoost4h", 1)], boosts.Items.Select(row => (row.TransactionId!, row.Amount)));
    }

    [Theory]
    [InlineData("UseItemMainStreet", "False")]
    [InlineData("UseItemEventStreet", "True")]
    [InlineData("Close", "")]
    public void The_use_confirmation_tells_which_street_was_chosen_and_closes(string button, string heard)
    {
        using var app = TestApp.Start();
        var popups = app.Main.PopupManager;
        var answers = new List<bool>();
        var popup = new UseItemPopupContext(popups, "MoneyBoost1h", "MoneyBoost1h", eventRunning: true, answers.Add);
        popups.OpenPopup(ItemPopups.UseItem, popup);
        app.Step();
        Assert.Equal(("Use 1-hour income boost now?", "1-hour income boost"), (popup.Text, app.Find("Dialog/Paper/Ribbon/Title").GetComponent<Label>()!.Text));

        app.Click(button);
        app.Step();
        // Joining the answers also counts them: a callback that ran twice would read "True,True"
        // and fail.
        Assert.Equal(heard, string.Join(",", answers));
        Assert.False(popups.IsOpen(ItemPopups.UseItem));
    }

    [Theory]
    [InlineData("BuyItemKeep", "buy")]
    [InlineData("BuyItemUseNow", "buy and use")]
    [InlineData("Close", "")]
    public void The_buy_confirmation_names_amount_item_and_price_and_hands_on_the_choice(string button, string heard)
    {
        using var app = TestApp.Start();
        var popups = app.Main.PopupManager;
        var answers = new List<string>();
        // The two callbacks stand for keeping and for using at once, and they write different
        // words, so a swapped or doubled call shows in the joined text.
        var popup = new BuyItemPopupContext(popups, "MoneyBoost4h", 1, "ProductConfirmation", "MoneyBoost4h",
            _ => answers.Add("buy"), _ => answers.Add("buy and use"));
        popups.OpenPopup(ItemPopups.BuyItem, popup);
        app.Step();
        Assert.Equal("1 × 4-hour income boost for 60 gems. Keep it for later, or use it at once?", popup.Text);

        app.Click(button);
        app.Step();
        Assert.Equal(heard, string.Join(",", answers));
        Assert.False(popups.IsOpen(ItemPopups.BuyItem));
    }
}
