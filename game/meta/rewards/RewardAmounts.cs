namespace Zumbra;

/// <summary>
/// How an amount of a resource is named wherever the game shows one. Money is written as money; another currency is
/// counted in its own phrase, "1,250 gems"; an item comes in pieces and goes by its name, after "2 ×" for more than one.
/// </summary>
public static class RewardAmounts
{
    public const string ItemCount = "ItemCount";
    private const string MoneyResource = "Money";

    /// <summary>A currency has a glyph for rich text; an item has none.</summary>
    public static bool IsCurrency(ResourceDefinition resource) => !string.IsNullOrEmpty(resource.FontIcon);

    /// <summary>The phrase that counts a currency, the phrase of its title followed by "Amount"; none for money and items.</summary>
    public static string? CountPhrase(string resourceId) =>
        resourceId != MoneyResource && Definitions.RESOURCE_VALUES.GetValueOrDefault(resourceId) is { } resource && IsCurrency(resource) ? resource.Title + "Amount" : null;

    /// <summary>"$2.5K", "1,250 gems", "Card Pack", "2 × Card Pack"; the id itself for what is no resource.</summary>
    public static string Name(string resourceId, double amount)
    {
        if (resourceId == MoneyResource) return CalcUtils.FormatNumber(amount, isMoney: true);
        if (CountPhrase(resourceId) is { } phrase) return LocaHelper.Count(phrase, amount);

        var title = Loca.Text(Definitions.RESOURCE_VALUES.GetValueOrDefault(resourceId)?.Title ?? resourceId);
        return amount == 1 ? title : Loca.Format(ItemCount, amount.ToString("#,0", LocaHelper.Culture), title);
    }

    /// <summary>Under an icon that names it: "1,250" of a currency, "×2" of an item.</summary>
    public static string UnderIcon(string resourceId, double amount) => resourceId == MoneyResource ? CalcUtils.FormatNumber(amount, isMoney: true)
        : (CountPhrase(resourceId) is null ? "×" : "") + amount.ToString("#,0", LocaHelper.Culture);
}
