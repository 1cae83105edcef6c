namespace Zumbra.Tools;

/// <summary>Built stores as a save holds them, their products on sale.</summary>
internal static class SavedStores
{
    /// <summary>Each product at its level, with this share of its sale cycle still ahead.</summary>
    public static KobalSave.Store Selling(string name, int level, IEnumerable<(string Product, int Level)> products, double cycleLeft = 1)
    {
        var store = new KobalSave.Store { AssignedStore = name, Level = level };
        foreach (var (product, productLevel) in products)
        {
            store.UnlockedProducts[product] = productLevel;
            store.ProductSellTimer[product] = Definitions.PRODUCT_VALUES[product].CycleTime * cycleLeft;
        }

        return store;
    }

    /// <summary>The store's first products, all at one level.</summary>
    public static KobalSave.Store Selling(string name, int level, int products, int productLevel, double cycleLeft = 1) =>
        Selling(name, level, Definitions.STORE_VALUES[name].Products.Keys.Take(products).Select(product => (product, productLevel)), cycleLeft);
}
