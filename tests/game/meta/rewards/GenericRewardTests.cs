/*
 * Fills a reward context directly and reads what the popup would show. Granting a transaction
 * queues its visible results and shows the next one at once, while OnSubmit moves on through the
 * queue and closes the popup when nothing is left. The tests add their own transactions to the
 * shipped items, so that the number and kind of results are known.
 */
namespace Zumbra.Tests;

/// <summary>The reward popup's queue, filled as the code that grants a reward fills it.</summary>
public sealed class GenericRewardTests
{
    /// <summary>
    /// The first entry has two results, so a test can see that one is shown and the other waits;
    /// the last has a result that the popup does not show.
    /// </summary>
    private const string Rewards = """
        {
          "TwoRewards": { "Cost": { "StartAmount": 1 }, "Results": [{ "Type": "Premium", "Amount": 5 }, { "Type": "ProductResource", "Amount": 1 }] },
          "FiveMinutes": { "Cost": { "StartAmount": 1 }, "Result": { "Type": "MoneyBoostEffect", "Amount": 7200 } },
          "Nothing": { "Cost": { "StartAmount": 1 }, "Result": { "Type": "AdsViewed", "Amount": 3 } }
        }
        """;

    public static TheoryData<string, string?, string?, string?> Entries => new()
    {
        { "TwoRewards", "5 gems received!", "Speeds things up and buys the shop's best offers.", "UI-ResourcePremium" },
        { "FiveMinutes", "Double income for 5 minutes", "", "UIExtended-BoostFiveMin" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_transaction_s_first_result_is_shown_at_once(string transaction, string? label, string? description, string? icon)
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Rewards));
        var reward = new GenericRewardContext(app.Root);
        reward.InitFromTransaction(transaction);

        // HasDescription is expected to follow from the text: true for the gems, false for the
        // boost with its empty description.
        Assert.Equal((label, description, description != "", icon), (reward.Label, reward.Description, reward.HasDescription, reward.Icon));
    }

    /// <summary>
    /// The amount is part of the translated sentence: it comes first in English, after the verb in
    /// French and last in Russian.
    /// </summary>
    [Theory]
    [InlineData("English", "5 gems received!")]
    [InlineData("French", "Tu as reçu 5 gemmes\u00A0!")]
    [InlineData("Spanish", "¡Has recibido 5 gemas!")]
    [InlineData("Russian", "Получено: 5 кристаллов!")]
    public void The_amount_of_a_result_stands_where_the_language_puts_its_title(string language, string label)
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Rewards));
        LumoLocalization.GetInstance().SetLanguage(language);
        var reward = new GenericRewardContext(app.Root);
        reward.InitFromTransaction("TwoRewards");

        Assert.Equal(label, reward.Label);
    }

    [Theory]
    [InlineData("English", 2500, "$2.5K received!")]
    [InlineData("English", 1.5e15, "$1.5e15 received!")]
    [InlineData("German", 2500, "$2,5K")]
    [InlineData("Russian", 1234567, "$1,23M")]
    public void Money_is_shown_as_every_other_amount_of_money_in_the_player_s_language(string language, double amount, string label)
    {
        using var app = TestApp.Start();
        app.Main.PlatformManager.SetLanguage(language);
        var reward = new GenericRewardContext(app.Root);
        reward.InitFromMoney(amount);

        // Only a part of the label is compared, so the German and Russian cases pin the number's
        // form, such as 2500 as $2,5K, and leave the words around it free.
        Assert.Contains(label, reward.Label, StringComparison.Ordinal);
        Assert.Equal(("UI-ResourceMoneyBoosted", false), (reward.Icon, reward.HasDescription));
    }

    [Fact]
    public void Each_reward_granted_replaces_the_one_on_screen_and_the_button_shows_the_rest_in_turn_then_closes()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Rewards));
        var popups = app.Main.PopupManager;
        var reward = new GenericRewardContext(app.Root);
        var pulses = 0;
        // Counts only changes to true; the return to false adds nothing, so one pulse stands for
        // one step to the next item.
        reward.RegisterListener(nameof(GenericRewardContext.ShowNextItem), value => pulses += value is true ? 1 : 0);
        popups.OpenPopup(GamePopups.GenericReward);

        reward.InitFromTransaction("TwoRewards");
        Assert.Equal("5 gems received!", reward.Label);
        // The crate from the first grant was still waiting, so it comes up now. "Nothing" adds no
        // entry, and the boost goes behind the crate for the next press of the button.
        reward.InitFromTransactions(["Nothing", "FiveMinutes"]);
        Assert.Equal("Card crates received!", reward.Label);
        reward.OnSubmit();
        Assert.Equal(("Double income for 5 minutes", 1, false), (reward.Label, pulses, reward.ShowNextItem));
        Assert.True(popups.IsOpen(GamePopups.GenericReward));

        // The queue is empty here, so the same button closes the popup without another pulse.
        reward.OnSubmit();
        Assert.False(popups.IsOpen(GamePopups.GenericReward));
        // A grant with nothing to show leaves the last label and the pulse count as they were.
        reward.InitFromTransaction("Nothing");
        Assert.Equal(("Double income for 5 minutes", 1), (reward.Label, pulses));
    }
}
