namespace Zumbra;

public sealed partial class Definitions
{
    public const string CUSTOMER_REWARD_SMALL = "CustomerRewardRepeatableSmall";
    public const string CUSTOMER_REWARD_BIG = "CustomerRewardRepeatableBig";

    private static readonly Dictionary<string, Color> needColors = new()
    {
        [ENERGY] = Hex("#E09901"),
        [COMFORT] = Hex("#3CC254"),
        [FUN] = Hex("#7575CE"),
    };

    private static readonly Dictionary<string, Color> storeColors = new()
    {
        ["Bookstore"] = Hex("#7575CE"),
        ["Grocery Store"] = Hex("#E09901"),
        ["Sports Shop"] = Hex("#4486EE"),
        ["Hardware Store"] = Hex("#15A57A"),
        ["Furniture Store"] = Hex("#F64A4A"),
        ["Clothes Shop"] = Hex("#3CC254"),
        ["Diner"] = Hex("#37AEC5"),
        ["Restaurant"] = Hex("#B04082"),
        ["Electronics Store"] = Hex("#73A8A7"),

        // The event streets' stores take the main colour of their own fronts, in the warm and cold tones of their seasons.
        ["Lemonade Stand"] = Hex("#E3AD12"),
        ["Surf Shack"] = Hex("#F07C22"),
        ["Ice Cream Cart"] = Hex("#E86FA5"),
        ["Cider Mill"] = Hex("#B8452E"),
        ["Pumpkin Stall"] = Hex("#EE8420"),
        ["Pie Bakery"] = Hex("#9E6F4C"),
        ["Cocoa Hut"] = Hex("#B5694A"),
        ["Toy Workshop"] = Hex("#E0474C"),
        ["Ski Rental"] = Hex("#3F8FD8"),
    };

    /// <summary>The front of the highest level in the store's images that the level has reached; level 1's below that.</summary>
    public static string GetStoreImageForLevel(string storeName, int storeLevel)
    {
        var images = STORE_VALUES[storeName].Images;
        var kept = 1;
        foreach (var (level, _) in images)
        {
            if (level <= storeLevel) kept = level;
        }
        return images.GetValueOrDefault(kept) ?? "";
    }

    /// <summary>The share of the way from the last customer reward to the next, with that reward. The street is not used.</summary>
    public static double GetPercentageToNextCustomerGoal(double customers, int streetIndex, out double target, out string? rewardIcon, out string transactionId)
    {
        long offset = CUSTOMER_REWARD_OFFSET_SMALL;
        long reached = (int)customers;
        target = offset == 0 ? 0 : offset * (reached / offset + 1);
        var previous = (long)target - offset;

        transactionId = previous != 0 && previous % CUSTOMER_REWARD_OFFSET_BIG == 0 ? CUSTOMER_REWARD_BIG : CUSTOMER_REWARD_SMALL;
        rewardIcon = RewardIconOf(transactionId);

        // Without an offset there is no goal, and a bar without one shows full.
        return target == previous ? 1 : (customers - previous) / (target - previous);
    }

    /// <summary>The first store, in file order, that sells the product; empty when none does.</summary>
    public static string GetStoreOfProduct(string product) => Tables.StoreOfProduct.GetValueOrDefault(product) ?? "";

    /// <summary>The product's rank by the cards of it that the player holds; the first rank also below its amount.</summary>
    public static int GetProductRarityLevel(string product) => Math.Max(0, GetProductMultiplierRankByAmount(ItemAmount(product)));

    /// <summary>The highest rank whose cards the amount reaches; -1 below the first.</summary>
    public static int GetProductMultiplierRankByAmount(double productAmount)
    {
        var ranks = PRODUCTLEVEL_VALUES;
        for (var index = 0; index < ranks.Count; index++)
        {
            if (ranks[index].Value.TransactionAmount > productAmount) return index - 1;
        }
        return ranks.Count - 1;
    }

    public static List<AchievementDefinition> GetAchievementDefinitionsByType(BonusType type) =>
        [.. ACHIEVEMENTS.Where(achievement => achievement.Type == type.Value)];

    /// <summary>All channels 0 for anything that is not a need.</summary>
    public static Color GetColorForNeed(string? need) => need is null ? default : needColors.GetValueOrDefault(need);

    /// <summary>All channels 0 for a store that no street has.</summary>
    public static Color GetColorForStore(string? storeName) => storeName is null ? default : storeColors.GetValueOrDefault(storeName);

    // A product without a card definition has never been collected.
    private static int ItemAmount(string product) =>
        Data is { } data && data.ContainsTransactionDefinition(product) ? data.GetItemAmount(product) : 0;

    private static string? RewardIconOf(string transactionId) =>
        FindTransaction(transactionId)?.GetGrantedResults().FirstOrDefault() is { } result
            ? RESOURCE_VALUES.GetValueOrDefault(result.Type)?.Icon
            : null;

    private static Color Hex(string text) => Color.TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");
}
