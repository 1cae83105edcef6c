namespace Zumbra;

/// <summary>Where a flying reward icon ends; each is the position of a named object of the scene.</summary>
public enum FeedbackTarget
{
    BottomInventory = 0,
    Shop = 1,
    ShopInventory = 2,
    UpgradeableProducts = 3,
}
