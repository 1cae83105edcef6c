namespace Zumbra;

// The store's product list and rank cards, and the part of the update that runs its products.
public partial class StoreContext
{
    private const double IncomeTolerance = 0.001;

    public void RefillProducts()
    {
        if (IsEventTrophy) return;

        Products.Clear();
        var index = 0;
        foreach (var (product, optional) in StoreDefinition!.Products)
        {
            var listed = ListProduct(product, optional, index++);
            if (listed && !optional && Definitions.PRODUCT_UNLOCKS.GetValueOrDefault(product) > SavedStreet.Customers) break;
        }
        Update(0);
    }

    public void FillUpgradeables()
    {
        Update(0);
        if (StoreDefinition!.IsEventStore) return;

        UpgradeableProducts ??= [];
        UpgradeableProducts.Clear();
        foreach (var product in StoreDefinition.Products.Keys) UpgradeableProducts.Add(new UpgradeableProductContext(this, gameContext, StoreIndex, product));
    }

    public void UpdateUpgradableProducts()
    {
        if (UpgradeableProducts is null) return;

        foreach (var card in UpgradeableProducts) card.Update(0);
    }

    public void UpdateProductStates()
    {
        foreach (var product in Products) product.UpdateUnlockState();
    }

    /// <summary>Puts the product at the top of the list, so that the list runs from the last product to the first.</summary>
    /// <returns>False for an optional product that the player has not got.</returns>
    private bool ListProduct(string product, bool optional, int index)
    {
        var amount = parentContext?.StreetIndex is 0 or null ? ItemAmount(product) : 0;
        if (optional && amount < 0) return false;

        var baseProduct = Definitions.PRODUCT_VALUES.GetValueOrDefault(product)?.BaseProduct;
        Products.Insert(0, new StoreProductContext(this, gameContext, StoreIndex, index)
        {
            DisplayName = baseProduct ?? product,
            Icon = Definitions.PRODUCT_ICONS.GetValueOrDefault(baseProduct ?? product),
        });
        return true;
    }

    /// <summary>Unlocked products run at every update, all of them while the store's popup shows it.</summary>
    private void UpdateProducts(float elapsed)
    {
        var fullUpdate = IsFullUpdate;
        var largestStorage = 0.0;
        foreach (var product in Products)
        {
            if (!product.IsUnlocked && !fullUpdate) continue;

            product.Update(elapsed, fullUpdate);
            largestStorage = Math.Max(largestStorage, product.Storage);
            if (product.CompletedCycle) ForgetSale(product.Name!);
        }

        TooMuchSupply = largestStorage > 0;
        StorageBox = StorageBoxFor(largestStorage);
    }

    /// <summary>
    /// What the store earns now and after one more level, as its sales pay it: also the product whose research has just
    /// ended counts, before its card has seen that, and a boost that ends while another store's popup is open.
    /// </summary>
    private void UpdateIncome()
    {
        if (!IsSaved) return;

        var sales = Model.StoreManager;
        var income = sales.StoreIncomePerSecond(StreetIndex, SavedStore, SavedStore.Level);
        if (Math.Abs(IncomePerSecond - income) > IncomeTolerance) ShowIncome(income);
        NewIncomePerSecond = sales.StoreIncomePerSecond(StreetIndex, SavedStore, SavedStore.Level + 1);
    }

    /// <summary>A sale rises once: a research that ends later restarts the cycle without selling.</summary>
    private void ForgetSale(string product)
    {
        var sells = Model.StoreManager.StreetInformations[StreetIndex].ProductCurrencySells;
        if (sells.ContainsKey(product)) sells[product] = 0;
    }

    private void ShowIncome(double income)
    {
        IncomePerSecond = income;
        IncomeString = IncomeLine(IncomePerSecond, CurrentMultiplier);
    }

    public static string? StorageBoxFor(double storage) => storage switch
    {
        > 1000 => "UI-StorageBox3",
        > 300 => "UI-StorageBox2",
        > 0 => "UI-StorageBox1",
        _ => null,
    };
}
