/*
 * Turns one rolled product into the values a reveal card binds to. The constructor settles
 * everything but IsRevealed: it reads the art and rank name from the rolled rank's definition,
 * then either marks a duplicate or lets RankUp sort the gain by the amount held before the roll.
 * ProductPackContext later sets IsRevealed and picks its status text and sound from these flags.
 */
namespace Zumbra;

/// <summary>One product of a pack's reveal: its rolled rank, and whether it is new, rises, or was held at that rank already.</summary>
public sealed class ProductPackElementContext : UpdatedContext
{
    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly Property<string?> rankNameProperty = new();
    public string? RankName { get => rankNameProperty.Value; set => rankNameProperty.Value = value; }

    private readonly BoolProperty isDuplicateProperty = new();
    public bool IsDuplicate { get => isDuplicateProperty.Value; set => isDuplicateProperty.Value = value; }

    private readonly BoolProperty isRankUpProperty = new();
    public bool IsRankUp { get => isRankUpProperty.Value; set => isRankUpProperty.Value = value; }

    private readonly BoolProperty isNewProductProperty = new();
    public bool IsNewProduct { get => isNewProductProperty.Value; set => isNewProductProperty.Value = value; }

    private readonly BoolProperty isNewRankProperty = new();
    public bool IsNewRank { get => isNewRankProperty.Value; set => isNewRankProperty.Value = value; }

    private readonly DoubleProperty rewardProperty = new();
    /// <summary>
    /// Its meaning follows the flags: for a duplicate, the tier's transaction amount or the
    /// default; otherwise the amount held before the roll.
    /// </summary>
    public double Reward { get => rewardProperty.Value; set => rewardProperty.Value = value; }

    private readonly Property<string?> circleImageProperty = new();
    public string? CircleImage { get => circleImageProperty.Value; set => circleImageProperty.Value = value; }

    private readonly Property<string?> headerImageProperty = new();
    public string? HeaderImage { get => headerImageProperty.Value; set => headerImageProperty.Value = value; }

    private readonly Property<string?> cardImageProperty = new();

    /// <summary>The card of the rolled rank, which the reveal turns face up.</summary>
    public string? CardImage { get => cardImageProperty.Value; set => cardImageProperty.Value = value; }

    private readonly BoolProperty isRevealedProperty = new();
    /// <summary>
    /// Starts false; the view swaps the card's back for its face, and lets the badges appear, once
    /// this is true.
    /// </summary>
    public bool IsRevealed { get => isRevealedProperty.Value; set => isRevealedProperty.Value = value; }

    /// <summary>A locked product's amount before it was rolled.</summary>
    public const int LockedAmount = -100;

    /// <summary>
    /// Used for a duplicate whose tier has a transaction amount of 0 or less.
    /// </summary>
    private const double DuplicateReward = 100;

    public readonly ProductTierDefinition def;

    /// <summary>
    /// The rank indexes the tier list, so it must not be negative; the pack's AddToReveal drops
    /// such rewards first. It also passes exactly one of isDuplicate and isRankUp as true.
    /// </summary>
    public ProductPackElementContext(string productName, bool isDuplicate, bool isRankUp, int rank, int preRollAmount)
    {
        Name = productName;
        IsDuplicate = isDuplicate;
        def = Definitions.PRODUCTLEVEL_VALUES[rank].Value;
        RankName = def.LocaKey;
        CircleImage = def.CircleImage;
        HeaderImage = def.HeaderImage;
        CardImage = def.CardImage;
        if (isDuplicate) Reward = def.TransactionAmount > 0 ? def.TransactionAmount : DuplicateReward;
        else if (isRankUp) RankUp(preRollAmount);
        // A product without an entry gets a null icon.
        Icon = Definitions.PRODUCT_ICONS.GetValueOrDefault(productName);
    }

    public override void Update(float elapsed) { }

    /// <summary>
    /// Sets exactly one of three flags, so IsRankUp can stay false although the argument isRankUp
    /// was true. With 30 held before it is a rank up, with -100 a new product, and with 0 a new
    /// rank.
    /// </summary>
    private void RankUp(int preRollAmount)
    {
        Reward = preRollAmount;
        IsRankUp = preRollAmount > 0;
        if (IsRankUp) return;

        IsNewProduct = preRollAmount == LockedAmount;
        IsNewRank = !IsNewProduct;
    }
}
