namespace Vorl;

/// <summary>The confirmations of items of the inventory and the shop.</summary>
public static class ItemPopups
{
    public const string UseItem = "UseItem";
    public const string BuyItem = "BuyItem";
}
