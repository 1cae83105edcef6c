using System.Globalization;

namespace Vorl.StandIns;

/// <summary>
/// What the store sells: every transaction with a product id and a real-money cost, in the device's own currency. The
/// amount stays that of the definition, in the currency's everyday unit: 499 cents are 4.99 euros, or 499 yen.
/// </summary>
internal sealed class StoreCatalog(IResources content, CultureInfo deviceCulture)
{
    private const string ProductIdProperty = "SKU";
    private const string RealMoney = "RLM";

    private readonly CultureInfo culture = SpecificCulture(deviceCulture);

    private Dictionary<string, TransactionDefinition> Definitions => field ??= ReadDefinitions();

    public StoreProduct? Find(string productId)
    {
        if (Definitions.GetValueOrDefault(productId) is not { Cost: { Type: RealMoney, Amount: < 0 } cost } definition) return null;

        var amount = -(decimal)cost.Amount / (culture.NumberFormat.CurrencyDecimalDigits == 0 ? 1 : 100);
        var title = TitleOf(definition);
        return new StoreProduct(productId, title, amount.ToString(CultureInfo.InvariantCulture), title, CurrencyCode, amount.ToString("C", culture),
            (long)(amount * 1_000_000), IsConsumable: true);
    }

    private string CurrencyCode => new RegionInfo(culture.Name).ISOCurrencySymbol;

    /// <summary>A language alone names no currency, and the invariant culture only a made-up one.</summary>
    private static CultureInfo SpecificCulture(CultureInfo culture)
    {
        try
        {
            var specific = culture.IsNeutralCulture ? CultureInfo.CreateSpecificCulture(culture.Name) : culture;
            _ = new RegionInfo(specific.Name);
            return specific;
        }
        catch (ArgumentException)
        {
            return CultureInfo.GetCultureInfo("en-US");
        }
    }

    /// <summary>As a store lists it: under the name that the game gives it.</summary>
    private static string TitleOf(TransactionDefinition definition) =>
        LumoLocalization.GetTranslationText(definition.GetProperty("LocaKey") ?? definition.TransactionId + "Title", logOnError: false) ?? definition.TransactionId;

    /// <summary>The first definition of a product id wins: "Default" comes first.</summary>
    private Dictionary<string, TransactionDefinition> ReadDefinitions()
    {
        var byProduct = new Dictionary<string, TransactionDefinition>();
        foreach (var definition in new GameRules(content).Definitions.Values.SelectMany(bucket => bucket.Values))
        {
            if (definition.GetProperty(ProductIdProperty) is { Length: > 0 } productId) byProduct.TryAdd(productId, definition);
        }

        return byProduct;
    }
}
