using System.Collections;

namespace Vorl;

/// <summary>One row of a campaign popup's bundle: the item's icon on the popup's icon panel, its amount and its title.</summary>
public sealed class TuvoPopupItemContext : Context
{
    public enum ItemType { Boost, ResourcePack, TimeWarp, Pod, InstantEvolve, SpecialOffer }

    private const string TimeWarpTitle = "TIMEWARP_TITLE";
    private const string BoostTitle = "BOOST_TITLE";
    private const string DefaultBoostTitle = "{0} {1}";
    private const string PrefixWithoutBoostTimes = "RUW";

    private readonly Property<string?> imageProperty = new();
    public string? Image { get => imageProperty.Value; set => imageProperty.Value = value; }

    private readonly IntProperty amountProperty = new();
    public int Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    private readonly BoolProperty isCurrencyProperty = new();

    /// <summary>An amount of a currency, which is no count of pieces: it has a glyph for rich text, and an item has none.</summary>
    public bool IsCurrency { get => isCurrencyProperty.Value; set => isCurrencyProperty.Value = value; }

    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<Sprite?> iconPanelSpriteProperty = new();
    public Sprite? IconPanelSprite { get => iconPanelSpriteProperty.Value; set => iconPanelSpriteProperty.Value = value; }

    public TuvoPopupItemContext(TransactionDefinition definition, int amount, Func<string, ResourceDefinition?> resourceGetter, Func<Sprite?> spriteGetter)
    {
        var itemType = GetItemType(definition);
        var resourceDefinition = resourceGetter(definition.TransactionId);
        Amount = amount;
        Title = GetTitle(definition, itemType, resourceDefinition, definition.Result is { } effect ? resourceGetter(effect.Type) : null);
        Image = resourceDefinition?.Icon;
        IsCurrency = !string.IsNullOrEmpty(resourceDefinition?.FontIcon);
        if (App.CurrentOrNull is not null) VorlMain.Instance.StartRoutine(WaitForPanelSprite(spriteGetter));
    }

    /// <summary>The kind that the first tag names, exactly; any other is a special offer.</summary>
    public static ItemType GetItemType(TransactionDefinition definition) =>
        definition.Tags is [var first, ..] && Enum.TryParse<ItemType>(first, out var type) && Enum.IsDefined(type) && !int.TryParse(first, out _)
            ? type
            : ItemType.SpecialOffer;

    /// <summary>
    /// A boost is named by its duration and the title of its effect, in the order of the language ("4h Income boost"):
    /// the item's own title already names its duration, so it is used only when the effect has no title.
    /// </summary>
    public static string? GetTitle(TransactionDefinition definition, ItemType itemType, ResourceDefinition? resourceDefinition, ResourceDefinition? effectDefinition = null)
    {
        var translation = LumoLocalization.GetTranslationText(resourceDefinition?.Title ?? definition.TransactionId);
        return itemType switch
        {
            ItemType.Boost when definition.Result is { } result && GamePrefix != PrefixWithoutBoostTimes =>
                LumoLocalization.GetTranslationText(effectDefinition?.Title ?? "") is { } effect
                    ? TextFormat.Format(LumoLocalization.GetTranslationText(BoostTitle) ?? DefaultBoostTitle, TimeOf(result.Amount), effect)
                    : translation,
            ItemType.TimeWarp when definition.Results is [var first, ..] && LumoLocalization.GetTranslationText(TimeWarpTitle) is { } format =>
                TextFormat.Format(format, TimeOf(first.Amount)),
            _ => translation,
        };
    }

    /// <summary>Looks once a frame, for as long as the panel has not arrived.</summary>
    public IEnumerator WaitForPanelSprite(Func<Sprite?> spriteGetter)
    {
        Sprite? sprite;
        while ((sprite = spriteGetter()) is null) yield return null;

        IconPanelSprite = sprite;
    }

    private static string? GamePrefix => Constants.Instance.GetRemoteString("GamePrefix", newUser: true, sendEvent: false);

    private static string TimeOf(int seconds) => LocaHelper.AsTimeString(seconds, isInSeconds: true, showMinutes: false, spacing: false);
}
