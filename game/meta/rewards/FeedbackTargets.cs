namespace Zumbra;

/// <summary>The names of the scene objects at which flying reward icons end.</summary>
public static class FeedbackTargets
{
    public const string BottomInventory = "Bottom/Scroll View/Viewport/Content/Inventory";
    public const string Shop = "PremiumPosition";
    public const string ShopInventory = "ShopInventoryPosition";
    public const string UpgradeableProducts = "UpgradeablePosition";

    /// <summary>The money of the street shown, in the top bar, whose own animation lands the coins collected.</summary>
    public const string Money = "MoneyPosition";
    public const string Pool = "ItemFeedbackPool";

    /// <summary>No place of the table: the flight ends where the animation that plays it stands.</summary>
    public const FeedbackTarget Itself = (FeedbackTarget)(-1);

    public static string ObjectName(FeedbackTarget target) => target switch
    {
        FeedbackTarget.Shop => Shop,
        FeedbackTarget.ShopInventory => ShopInventory,
        FeedbackTarget.UpgradeableProducts => UpgradeableProducts,
        _ => BottomInventory,
    };
}
