using System.Globalization;

namespace Vorl;

// The prices that the shop shows, with the cents raised.
public sealed partial class MobileIAPProvider
{
    private const string UnknownCurrency = "USD";

    /// <summary>Before the store has answered, the text shown last for the product, which is kept in the preferences.</summary>
    public (string Text, bool Known) GetAsRealMoneyString(TransactionDefinition? product)
    {
        var sku = SkuOf(product);
        if (StoreProductOf(sku) is { } sold)
        {
            var text = RaiseCents(sold.LocalizedPrice);
            if (Device.Preferences.GetString(sku) != text) Device.Preferences.SetString(sku, text);
            return (text, true);
        }

        if (sku.Length > 0 && Device.Preferences.HasKey(sku)) return (Device.Preferences.GetString(sku), true);

        return (LumoLocalization.GetTranslationText("UnloadedIAPPrice", logOnError: false) is { Length: > 0 } unknown ? unknown : "No Internet", false);
    }

    /// <summary>In the first product's currency, such as "$4" for "$0.99" and "$4.99"; a float's seven digits hide its rounding.</summary>
    public string GetAsRealMoneyDiffString(TransactionDefinition? product1, TransactionDefinition? product2)
    {
        if (StoreProductOf(SkuOf(product1)) is not { } first || StoreProductOf(SkuOf(product2)) is not { } second) return "ERROR";

        var text = first.LocalizedPrice;
        var (firstDigit, lastDigit) = (text.IndexOfAny(digits), text.LastIndexOfAny(digits));
        var difference = (second.PriceValue - first.PriceValue).ToString("G7", CultureInfo.InvariantCulture);
        return (firstDigit > 0 ? text[..firstDigit] : "") + difference + (lastDigit >= 0 ? text[(lastDigit + 1)..] : "");
    }

    public string GetCurrency(TransactionDefinition? product) => CurrencyOf(StoreProductOf(SkuOf(product)));

    public long GetPrice(TransactionDefinition? product) => StoreProductOf(SkuOf(product))?.PriceMicros ?? 0;

    /// <summary>"$4.99" becomes "$4" with a small raised "99"; "$5.00" becomes "$5". A text without two cents stays as it is.</summary>
    internal static string RaiseCents(string text)
    {
        var last = text.LastIndexOfAny(digits);
        var separator = last - 2;
        if (separator <= 0 || text[separator] is not (',' or '.')) return text;
        if (!int.TryParse(text.AsSpan(last - 1, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var cents)) return text;

        var raised = cents == 0 ? "" : $"<sup><size=+4>{cents:00}</size></sup>";
        return text[..separator] + raised + text[(last + 1)..];
    }

    private static string CurrencyOf(StoreProduct? product) => product?.CurrencyCode is { Length: > 0 } code ? code : UnknownCurrency;

    private StoreProduct? StoreProductOf(string sku) => sku.Length == 0 ? null : store?.GetProduct(sku);
}
