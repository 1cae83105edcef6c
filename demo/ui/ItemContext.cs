/*
 * Shows one ledger item and turns clicks into ledger transactions. The constructor reads the fixed
 * facts from the item's definition, and Update refreshes the count and whether the currency
 * suffices. The commands decide by those refreshed values, so they act on the state of the last
 * Update. Without enough currency for a purchase they call OpenShop instead.
 */
namespace Vorl.Demo;

/// <summary>One premium item, bought with the premium currency and used from the ledger.</summary>
public sealed class ItemContext : Context
{
    public const string Premium = "Premium";
    public const string RandomLoot = "RandomLoot";

    private readonly TransactionDefinition definition;

    public ItemContext(string itemName)
    {
        ItemName = itemName;
        definition = Data.GetTransactionDefinition(itemName);
        PremiumPrice = definition.Cost.Amount;
        // Random items take the asynchronous path in OnUseItem, which reports what was drawn.
        HasRandomResults = itemName == RandomLoot;
    }

    private readonly IntProperty itemCountProperty = new();
    public int ItemCount { get => itemCountProperty.Value; set => itemCountProperty.Value = value; }

    private readonly IntProperty premiumPriceProperty = new();
    public int PremiumPrice { get => premiumPriceProperty.Value; set => premiumPriceProperty.Value = value; }

    private readonly BoolProperty enoughPremiumProperty = new();
    public bool EnoughPremium { get => enoughPremiumProperty.Value; set => enoughPremiumProperty.Value = value; }

    private readonly Property<string> itemNameProperty = new("");
    public string ItemName { get => itemNameProperty.Value; set => itemNameProperty.Value = value; }

    private readonly BoolProperty hasRandomResultsProperty = new();

    /// <summary>Its results are drawn when it is used, one at a time.</summary>
    public bool HasRandomResults { get => hasRandomResultsProperty.Value; set => hasRandomResultsProperty.Value = value; }

    /// <summary>
    /// The constructor already uses this, so VorlMain.Instance and its DataManager must exist
    /// before an item is created.
    /// </summary>
    private static DataManager Data => VorlMain.Instance.DataManager;

    public void Update(float elapsed)
    {
        ItemCount = Data.GetItemAmount(ItemName);
        // The premium currency is itself a ledger item, so its balance is read like any count.
        EnoughPremium = Data.GetItemAmount(Premium) >= PremiumPrice;
    }

    public void OnBuyItem() => Buy(1);

    public void OnBuyItemX3() => Buy(3);

    public void OnUseItem()
    {
        // With none held, using the item buys and consumes it in one transaction. With one or more
        // held, buy is false and the currency check is skipped.
        var buy = ItemCount <= 0;
        if (buy && !EnoughPremium) OpenShop();
        else if (HasRandomResults) Data.ExecuteTransactionAsync(RandomLoot, buy, consume: true, LogRolls);
        else Data.ExecuteTransaction(ItemName, buy, consume: true, amount: 1);
    }

    public void OnUseItemX3()
    {
        if (HasRandomResults) return;

        // Fewer than three held turns the use into a purchase: with 2 held, buy is true and the
        // amount is still 3.
        var buy = ItemCount < 3;
        if (buy && !EnoughPremium) OpenShop();
        else Data.ExecuteTransaction(ItemName, buy, consume: true, amount: 3);
    }

    private void Buy(int amount)
    {
        if (!EnoughPremium) OpenShop();
        else Data.ExecuteTransaction(ItemName, buy: true, consume: false, amount);
    }

    private static void OpenShop() => Log.Info("Open IAP Shop");

    private static void LogRolls(TransactionDefinition.TransactionResult[]? results)
    {
        // Null and an empty list both count as a failed roll; otherwise each result gets its own
        // log line.
        if (results is null or []) Log.Warning("RandomLoot Roll failed!");
        else foreach (var result in results) Log.Info($"RandomLoot rolled {result.Amount} {result.Type}");
    }
}
