namespace Zumbra;

/// <summary>The names of the scene objects at which flying reward icons end.</summary>
public static class FeedbackTargets
{
    public const string BottomInventory = "Bottom/Scroll View/Viewport/Content/Inventory";
    public const string Shop = "PremiumPosition";
    public const string ShopInventory = "ShopInventoryPosition";
    public const string UpgradeableProducts = "UpgradeablePosition";
    public const string Money = "MoneyPosition";
    public const string Pool = "ItemFeedbackPool";

    public static string ObjectName(FeedbackTarget target) => target switch
    {
        FeedbackTarget.Shop => Shop,
        FeedbackTarget.ShopInventory => ShopInventory,
        FeedbackTarget.UpgradeableProducts => UpgradeableProducts,
        FeedbackTarget.Money => Money,
        _ => BottomInventory,
    };
}
