/*
 * Supplies the figures of the new customers popup: how far the street's supply covers the added
 * need, and which product the new total unlocks. Init switches updating on, Update refreshes the
 * properties at each call, and ClosePopup switches it off again. Update first stores the store
 * manager, street and customer counts in fields that the other methods read, so those methods need
 * an Update before them. Two memories, of the shown needs and of the last product lookup, keep
 * texts and searches from being redone while nothing changes.
 */
namespace Zumbra;

/// <summary>The "NewCustomers" popup: what the next customers ask of each need, and the product they unlock.</summary>
public sealed class NewCustomersContext : UpdatedContext
{
    private readonly Property<string?> energyProperty = new();
    public string? Energy { get => energyProperty.Value; set => energyProperty.Value = value; }

    private readonly Property<string?> funProperty = new();
    public string? Fun { get => funProperty.Value; set => funProperty.Value = value; }

    private readonly Property<string?> comfortProperty = new();
    public string? Comfort { get => comfortProperty.Value; set => comfortProperty.Value = value; }

    private readonly FloatProperty energyProgressProperty = new();
    public float EnergyProgress { get => energyProgressProperty.Value; set => energyProgressProperty.Value = value; }

    private readonly FloatProperty funProgressProperty = new();
    public float FunProgress { get => funProgressProperty.Value; set => funProgressProperty.Value = value; }

    private readonly FloatProperty comfortProgressProperty = new();
    public float ComfortProgress { get => comfortProgressProperty.Value; set => comfortProgressProperty.Value = value; }

    private readonly BoolProperty funUnlockedProperty = new();
    public bool FunUnlocked { get => funUnlockedProperty.Value; set => funUnlockedProperty.Value = value; }

    private readonly BoolProperty comfortUnlockedProperty = new();
    public bool ComfortUnlocked { get => comfortUnlockedProperty.Value; set => comfortUnlockedProperty.Value = value; }

    private readonly BoolProperty hasNewProductProperty = new();
    public bool HasNewProduct { get => hasNewProductProperty.Value; set => hasNewProductProperty.Value = value; }

    private readonly Property<string?> newProductIconProperty = new();
    public string? NewProductIcon { get => newProductIconProperty.Value; set => newProductIconProperty.Value = value; }

    private readonly Property<string?> newProductTextProperty = new();
    public string? NewProductText { get => newProductTextProperty.Value; set => newProductTextProperty.Value = value; }

    private const string ProductTextKey = "NewCustomerPopupProductText";

    private readonly GameContext parentContext;
    /// <summary>
    /// Indexed as the street's own list of needs: 0 for energy, 1 for fun, 2 for comfort.
    /// </summary>
    private readonly NeedFigures[] shownNeeds = new NeedFigures[3];
    private bool updateContext;
    private StoreManager storeManager = null!;
    private int streetIndex;
    private double minCustomers;
    private double maxCustomers;
    /// <summary>
    /// The street and customer total of the last product lookup; -1 and NaN equal no real pair, so
    /// the next Update searches.
    /// </summary>
    private (int Street, double Customers) productLookedUpFor = (-1, double.NaN);

    public NewCustomersContext(GameContext parentContext) => this.parentContext = parentContext;

    /// <summary>The street has opened the popup: from now on the figures follow it.</summary>
    public void Init()
    {
        updateContext = true;
        // Both memories are emptied so that the first Update after opening writes everything, even
        // if the numbers equal those of the last popup.
        productLookedUpFor = (-1, double.NaN);
        Array.Fill(shownNeeds, NeedFigures.None);
    }

    public override void Update(float elapsed)
    {
        if (!updateContext || parentContext.ActiveStreet is not { } street) return;

        storeManager = parentContext.Model.StoreManager;
        streetIndex = street.StreetIndex;
        minCustomers = parentContext.Model.SaveData.Streets[streetIndex].Customers;
        // With 90 customers and 10 added, needs are compared between 90 and 100, and a product
        // unlocked at 100 is looked for.
        maxCustomers = minCustomers + Definitions.ADDED_CUSTOMERS;
        if (productLookedUpFor != (streetIndex, maxCustomers)) ShowUnlockedProduct(street);
        UpdateNeeds();
    }

    /// <summary>The popup's button: the customers arrive.</summary>
    public void ClosePopup()
    {
        parentContext.ActiveStreet?.ApplyCustomers();
        parentContext.PopupManager.ClosePopup(GamePopups.NewCustomers);
        // Stops the updates, so the closing popup does not start counting from the total after the
        // arrival.
        updateContext = false;
        SoundManager.PlaySound(GameSounds.Customers);
    }

    /// <summary>What the street supplies beyond today's need, over what the new customers add to it.</summary>
    internal string GetNeedText(string needKey, int needIdx) => TextOf(Figures(needKey, needIdx));

    internal float GetNeedProgress(string needKey, int needIdx) => ProgressOf(Figures(needKey, needIdx));

    /// <summary>
    /// Judged by the total after the arrival, so a need that these very customers bring in is
    /// already shown.
    /// </summary>
    internal bool IsNeedUnlocked(string needKey) => NeedResourceContext.WholeNeed(storeManager.GetNeed(streetIndex, needKey, maxCustomers)) > 0;

    private void UpdateNeeds()
    {
        // Text and progress come from the same figures, so both are set together or not at all.
        if (Changed(0, "Energy") is { } energy) (Energy, EnergyProgress) = (TextOf(energy), ProgressOf(energy));
        if (Changed(1, "Fun") is { } fun) (Fun, FunProgress) = (TextOf(fun), ProgressOf(fun));
        if (Changed(2, "Comfort") is { } comfort) (Comfort, ComfortProgress) = (TextOf(comfort), ProgressOf(comfort));
        FunUnlocked = IsNeedUnlocked("Fun");
        ComfortUnlocked = IsNeedUnlocked("Comfort");
    }

    /// <summary>The figures of one need when they differ from those shown; texts are made only then.</summary>
    private NeedFigures? Changed(int index, string need)
    {
        var figures = Figures(need, index);
        if (figures == shownNeeds[index]) return null;

        shownNeeds[index] = figures;
        return figures;
    }

    private NeedFigures Figures(string needKey, int needIdx)
    {
        // Both needs are made whole before they are subtracted, so text and bar work with the same
        // whole numbers.
        var now = NeedResourceContext.WholeNeed(storeManager.GetNeed(streetIndex, needKey, minCustomers));
        var then = NeedResourceContext.WholeNeed(storeManager.GetNeed(streetIndex, needKey, maxCustomers));
        var needs = parentContext.ActiveStreet?.Needs;
        // A need that the street does not list counts as supplied with 0.
        var supply = needs is not null && needIdx < needs.Count ? needs[needIdx].Amount : 0;
        return new NeedFigures(now, then, supply);
    }

    /// <summary>
    /// With a need of 40 now and 50 then, a supply of 46 gives 6 of 10; a supply of 30 gives 0 of
    /// 10, not a negative number.
    /// </summary>
    private static string TextOf(NeedFigures figures) => TextFormat.Format("{0} / {1}", Math.Max(0, figures.Supply - figures.Now), figures.Then - figures.Now);

    /// <summary>
    /// When the newcomers add nothing to the need the bar is full, which also avoids dividing by
    /// zero. Otherwise, needs of 40 and 50 with a supply of 46 give 0.6, and a supply above 50
    /// stops at 1.
    /// </summary>
    private static float ProgressOf(NeedFigures figures) =>
        figures.Then == figures.Now ? 1 : Math.Min(1f, (float)(figures.Supply - figures.Now) / (figures.Then - figures.Now));

    /// <summary>Names the product that the new customer count unlocks on this street, if any.</summary>
    private void ShowUnlockedProduct(StreetContext street)
    {
        // Noted before the search, so that finding no product is remembered too and not searched
        // again at each Update.
        productLookedUpFor = (streetIndex, maxCustomers);
        var product = UnlockedProduct(ProductsOf(street));
        var store = product is null ? null : StoreListing(product);
        var shownName = product is null ? null : ShownProductName(product);
        var icon = shownName is null ? null : Definitions.PRODUCT_ICONS.GetValueOrDefault(shownName);

        // Product, icon and store must all be found. Otherwise the old text stays in place,
        // unseen, because the view hides that row.
        HasNewProduct = product is not null && icon is not null && store is not null;
        NewProductIcon = icon ?? "";
        if (HasNewProduct) NewProductText = Loca.Format(ProductTextKey, Loca.Text(shownName), Loca.Text(store));
    }

    private static HashSet<string> ProductsOf(StreetContext street)
    {
        var products = new HashSet<string>();
        foreach (var store in street.Stores)
        {
            // Stores without a name or a definition add no products.
            if (store.Name is { } name && Definitions.STORE_VALUES.TryGetValue(name, out var definition)) products.UnionWith(definition.Products.Keys);
        }

        return products;
    }

    private string? UnlockedProduct(HashSet<string> products)
    {
        foreach (var (product, customers) in Definitions.PRODUCT_UNLOCKS)
        {
            // The unlock count must equal the new total exactly: a product at 100 is found for 100
            // but not for 105. If several share the count, the first in the table wins.
            if (customers == maxCustomers && products.Contains(product)) return product;
        }

        return null;
    }

    private static string? StoreListing(string product)
    {
        foreach (var (store, definition) in Definitions.STORE_VALUES)
        {
            // The flag marks a product as optional in that store; only a store that lists it as
            // not optional is named, and the first such store is taken.
            if (definition.Products.TryGetValue(product, out var optional) && !optional) return store;
        }

        return null;
    }

    /// <summary>
    /// An event-only product with a base product goes by the base's name, which then also selects
    /// the icon; others keep their own.
    /// </summary>
    private static string ShownProductName(string product) =>
        Definitions.PRODUCT_VALUES.GetValueOrDefault(product) is { IsEventOnlyProduct: true, BaseProduct: { } baseProduct } ? baseProduct : product;

    private readonly record struct NeedFigures(int Now, int Then, double Supply)
    {
        /// <summary>
        /// The NaN supply makes this differ from figures with a real supply, even 0, 0 and 0, so
        /// Changed reports each need once after Init.
        /// </summary>
        public static readonly NeedFigures None = new(0, 0, double.NaN);
    }
}
