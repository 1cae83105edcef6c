/*
 * Names amounts through RewardAmounts in several languages within one running game and compares
 * the whole table at once, inputs included, so a failing row shows its language and number.
 */
namespace Zumbra.Tests;

/// <summary>An amount of a currency is counted in the words of the player's language; an item goes by its name and a count.</summary>
public sealed class RewardAmountsTests
{
    /// <summary>
    /// The Russian rows cover the three plural forms: 1 and 21 share one, 3 and 22 another, and 5,
    /// 11 and 112 the third, so the last digit alone does not decide. French uses the singular for
    /// 0.
    /// </summary>
    [Fact]
    public void Every_language_names_an_amount_in_the_form_its_number_asks_for()
    {
        (string Language, string Resource, double Amount, string Named)[] cases =
        [
            ("English", "Premium", 1, "1 gem"),
            ("English", "Premium", 1250, "1,250 gems"),
            ("English", "ProductResource", 50, "50 card crates"),
            ("English", "Money", 2500, "$2.5K"),
            ("English", "ProductPack1", 1, "Card Pack"),
            ("English", "ProductPack1", 2, "2 × Card Pack"),
            ("German", "Premium", 1250, "1.250 Juwelen"),
            ("French", "Premium", 0, "0 gemme"),
            ("French", "Premium", 2, "2 gemmes"),
            ("Russian", "Premium", 1, "1 кристалл"),
            ("Russian", "Premium", 3, "3 кристалла"),
            ("Russian", "Premium", 5, "5 кристаллов"),
            ("Russian", "Premium", 11, "11 кристаллов"),
            ("Russian", "Premium", 21, "21 кристалл"),
            ("Russian", "Premium", 22, "22 кристалла"),
            ("Russian", "ProductResource", 112, "112 ящиков карт"),
        ];
        using var app = TestApp.Start();

        // The query is lazy: each language is set just before its row is named, while the
        // assertion reads the rows, so the game must still be running then.
        var named = cases.Select(entry =>
        {
            app.Main.PlatformManager.SetLanguage(entry.Language);
            return (entry.Language, entry.Resource, entry.Amount, RewardAmounts.Name(entry.Resource, entry.Amount));
        });

        Assert.Equal(cases, named);
    }
}
