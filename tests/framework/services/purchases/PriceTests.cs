/*
 * Covers prices as the player sees them and as code reads them. RaiseCents is tested on plain
 * strings; the other test starts a store under a device culture, reads texts, currency and
 * amounts, then restarts without a store to see what was remembered. Spaced evens out the kinds of
 * space that cultures use, so that the expected texts can hold plain ones.
 */
using System.Globalization;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class PriceTests
{
    /// <summary>
    /// Two digits after a dot or comma at the end of the number are cents; the three in "¥1,200"
    /// are thousands and stay. Cents of 00 are dropped with their separator.
    /// </summary>
    [Theory]
    [InlineData("$4.99", "$4<sup><size=+4>99</size></sup>")]
    [InlineData("4,99 €", "4<sup><size=+4>99</size></sup> €")]
    [InlineData("$5.00", "$5")]
    [InlineData("$0.05", "$0<sup><size=+4>05</size></sup>")]
    [InlineData("R$ 12,50", "R$ 12<sup><size=+4>50</size></sup>")]
    [InlineData("$10", "$10")]
    [InlineData("¥1,200", "¥1,200")]
    [InlineData("Free", "Free")]
    public void Cents_are_raised_and_round_prices_lose_them(string price, string shown) => Assert.Equal(shown, MobileIAPProvider.RaiseCents(price));

    /// <summary>
    /// Prices are in millionths of the currency unit: 4.99 is 4_990_000 and 499 yen are
    /// 499_000_000. The difference to the first tier comes to a round 4.00, so it is shown without
    /// cents.
    /// </summary>
    [Theory]
    [InlineData("en-US", "$4<sup><size=+4>99</size></sup>", "USD", 4_990_000, "$4")]
    [InlineData("de-DE", "4<sup><size=+4>99</size></sup> €", "EUR", 4_990_000, "4 €")]
    [InlineData("ja-JP", "￥499", "JPY", 499_000_000, "￥400")]
    public void Prices_come_in_the_devices_currency_and_outlast_the_store(string culture, string tier2, string currency, long micros, string difference)
    {
        using var store = new StoreGame(new() { Device = new HeadlessDevice { Culture = CultureInfo.GetCultureInfo(culture) } });
        var platform = store.Platform;
        Assert.Equal((tier2, true), Spaced(platform.GetAsRealMoneyString("PremiumTier2")));
        Assert.Equal((currency, micros), (platform.GetCurrency("PremiumTier2"), platform.GetPrice("PremiumTier2")));
        Assert.Equal(difference, Spaced(platform.GetAsRealMoneyDiffString("PremiumTier1", "PremiumTier2")));

        store.HasNoStore = true;
        store.Restart(kill: false);
        platform = store.Platform;
        // The text of a price seen before survives the loss of the store, while currency, amount
        // and difference fall back to fixed values.
        Assert.Equal((tier2, true), Spaced(platform.GetAsRealMoneyString("PremiumTier2")));
        Assert.Equal(("Offline", false), platform.GetAsRealMoneyString("OfferWallReward"));
        Assert.Equal(("USD", 0, "ERROR"), (platform.GetCurrency("PremiumTier2"), platform.GetPrice("PremiumTier2"), platform.GetAsRealMoneyDiffString("PremiumTier1", "PremiumTier2")));

        // Without a store the purchase is turned down at once, so no sheet has to be handled.
        store.Buy();
        Assert.Equal(["False False False"], store.Answers);
    }

    // Cultures put a space, or one of the spaces that do not break, between amount and symbol.
    private static string Spaced(string text) => text.Replace('\u00A0', ' ').Replace('\u202F', ' ');

    private static (string, bool) Spaced((string Text, bool Known) price) => (Spaced(price.Text), price.Known);
}
