namespace Zumbra;

/// <summary>One card of the rank popup: a product's rank, its multiplier and the product items still missing for the next.</summary>
public sealed class UpgradeableProductContext : UpdatedContext
{
    private readonly StoreContext parent;
    private readonly GameContext gameContext;
    private readonly int storeIndex;
    private readonly int streetIndex;
    private readonly ProductDefinition productDefinition;

    /// <summary>The product's items in the ledger; negative for a collectible product that has not been found yet.</summary>
    private double productAmount;

    /// <summary>Only a collectible product has one.</summary>
    private readonly TransactionDefinition? transactionDefinition;

    /// <summary>The product resource that one card costs.</summary>
    private readonly double cardPrice = 1;

    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly BoolProperty isCollectibleProperty = new();
    public bool IsCollectible { get => isCollectibleProperty.Value; set => isCollectibleProperty.Value = value; }

    private readonly Property<string?> productPackImageProperty = new();
    public string? ProductPackImage { get => productPackImageProperty.Value; set => productPackImageProperty.Value = value; }

    private readonly IntProperty currentRankProperty = new();
    public int CurrentRank { get => currentRankProperty.Value; set => currentRankProperty.Value = value; }

    private readonly Property<string?> headerImageProperty = new();
    public string? HeaderImage { get => headerImageProperty.Value; set => headerImageProperty.Value = value; }

    private readonly BoolProperty unlockedProperty = new();
    public bool Unlocked { get => unlockedProperty.Value; set => unlockedProperty.Value = value; }

    private readonly DoubleProperty currentValueProperty = new();
    public double CurrentValue { get => currentValueProperty.Value; set => currentValueProperty.Value = value; }

    private readonly DoubleProperty currencyProperty = new();
    public double Currency { get => currencyProperty.Value; set => currencyProperty.Value = value; }

    private readonly BoolProperty lastRankProperty = new();
    public bool LastRank { get => lastRankProperty.Value; set => lastRankProperty.Value = value; }

    private readonly DoubleProperty currentMultiplierProperty = new();
    public double CurrentMultiplier { get => currentMultiplierProperty.Value; set => currentMultiplierProperty.Value = value; }

    private readonly DoubleProperty nextMultiplierProperty = new();
    public double NextMultiplier { get => nextMultiplierProperty.Value; set => nextMultiplierProperty.Value = value; }

    private readonly Property<string?> nextRankBackgroundProperty = new();
    public string? NextRankBackground { get => nextRankBackgroundProperty.Value; set => nextRankBackgroundProperty.Value = value; }

    private readonly DoubleProperty nextRankValueProperty = new();
    public double NextRankValue { get => nextRankValueProperty.Value; set => nextRankValueProperty.Value = value; }

    private readonly DoubleProperty upgradeCostProperty = new();
    public double UpgradeCost { get => upgradeCostProperty.Value; set => upgradeCostProperty.Value = value; }

    private readonly DoubleProperty upgradePriceProperty = new();

    /// <summary>What the missing cards cost in product resource: their number times the price of one.</summary>
    public double UpgradePrice { get => upgradePriceProperty.Value; set => upgradePriceProperty.Value = value; }

    private readonly BoolProperty canUpgradeProperty = new();
    public bool CanUpgrade { get => canUpgradeProperty.Value; set => canUpgradeProperty.Value = value; }

    private readonly DoubleProperty progressProperty = new();
    public double Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    private readonly Property<string?> cardProperty = new();
    public string? Card { get => cardProperty.Value; set => cardProperty.Value = value; }

    public UpgradeableProductContext(StoreContext parent, GameContext gameContext, int storeIndex, string name)
    {
        this.parent = parent;
        this.gameContext = gameContext;
        this.storeIndex = storeIndex;
        streetIndex = parent.StreetIndex;
        Name = name;
        productDefinition = Definitions.PRODUCT_VALUES[name];
        if (Definitions.PRODUCT_ICONS.TryGetValue(name, out var icon)) Icon = icon;
        IsCollectible = parent.StoreDefinition?.Products.GetValueOrDefault(name) ?? false;
        if (HasCards) cardPrice = PriceOf(Data.GetTransactionDefinition(name));
        if (IsCollectible && HasCards)
        {
            transactionDefinition = Data.GetTransactionDefinition(name);
            ProductPackImage = PackImageOf(transactionDefinition);
        }

        Update(0);
    }

    private const string ProductResourceItem = "ProductResource";

    private static IReadOnlyList<KeyValuePair<string, ProductTierDefinition>> Tiers => Definitions.PRODUCTLEVEL_VALUES;

    private static DataManager Data => VorlMain.Instance.DataManager;

    /// <summary>A product without a card in the ledger has never been collected, and no card of it can be bought.</summary>
    private bool HasCards => Data.ContainsTransactionDefinition(Name!);

    /// <summary>The elapsed time is not used: the card follows the ledger.</summary>
    public override void Update(float elapsed)
    {
        productAmount = HasCards ? Data.GetItemAmount(Name!, 0, 0) : 0;
        if (Tiers.Count == 0) return;

        CurrentRank = Definitions.GetProductRarityLevel(Name!);
        ShowRank(CurrentRank);
        if (Unlocked && !LastRank) ShowNextRank(CurrentRank);
        UpdateCard();
    }

    public void UpdateCard() => Card = Unlocked ? Tiers[CurrentRank].Value.CardImage : "UIExtended-CardLockedFullSize";

    /// <summary>Buys the product items that are still missing for the next rank with the product resource.</summary>
    public void OnUpgrade()
    {
        if (CanUpgrade) BuyNextRank();
        Update(0);
    }

    private void ShowRank(int rank)
    {
        var tier = Tiers[rank].Value;
        HeaderImage = tier.HeaderImage;
        Unlocked = productAmount >= 0;
        CurrentValue = rank > 0 ? productAmount - tier.TransactionAmount : productAmount;
        Currency = parent.ProductResource;
        LastRank = rank + 1 == Tiers.Count;
        CurrentMultiplier = tier.Multiplier;
        if (!LastRank) NextMultiplier = Tiers[rank + 1].Value.Multiplier;
    }

    private void ShowNextRank(int rank)
    {
        var next = Tiers[rank + 1].Value;
        NextRankBackground = next.HeaderImage;
        NextRankValue = next.TransactionAmount - Tiers[rank].Value.TransactionAmount;
        UpgradeCost = NextRankValue - CurrentValue;
        UpgradePrice = UpgradeCost * cardPrice;
        CanUpgrade = HasCards && Currency >= UpgradePrice;
        Progress = CurrentValue / NextRankValue;
    }

    private void BuyNextRank()
    {
        Data.ExecuteTransaction(Name!, buy: true, consume: false, amount: (int)UpgradeCost);
        var rank = Definitions.GetProductRarityLevel(Name!);
        parent.Model.BonusManager.UpdateBonus(KobalBonusType.ProductLevelAchievement, Tiers[rank].Key);
        parent.Update(0);
        parent.UpdateUpgradableProducts();
        parent.RefillProducts();
        SoundManager.PlaySound(GameSounds.Upgrade);
    }

    /// <summary>A card that is not paid in product resource counts one for each card, as its number is compared with it.</summary>
    private static double PriceOf(TransactionDefinition card) => card.Cost is { Type: ProductResourceItem } cost ? cost.Amount : 1;

    /// <summary>The icon of the pack that the product is found in: the first of its tags that names a product pack.</summary>
    private static string? PackImageOf(TransactionDefinition? definition)
    {
        var pack = definition?.Tags?.FirstOrDefault(tag => tag.Contains("ProductPack", StringComparison.Ordinal));
        return pack is null ? null : Definitions.RESOURCE_VALUES.GetValueOrDefault(pack)?.Icon;
    }
}
