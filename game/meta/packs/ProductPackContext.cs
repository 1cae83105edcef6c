namespace Zumbra;

/// <summary>The reveal of an opened product pack: its cards lie face down and turn one by one as the player taps.</summary>
public sealed class ProductPackContext : UpdatedContext
{
    private readonly Property<Collection<ProductPackElementContext>> productsProperty = new(new Collection<ProductPackElementContext>());
    public Collection<ProductPackElementContext> Products { get => productsProperty.Value; set => productsProperty.Value = value; }

    private readonly Property<string?> productPackImageProperty = new();
    public string? ProductPackImage { get => productPackImageProperty.Value; set => productPackImageProperty.Value = value; }

    private readonly Property<string?> packNameProperty = new();

    /// <summary>The phrase key of the pack that was opened.</summary>
    public string? PackName { get => packNameProperty.Value; set => packNameProperty.Value = value; }

    private readonly Property<ProductPackElementContext?> latestProperty = new();

    /// <summary>The card turned last; none before the first.</summary>
    public ProductPackElementContext? Latest { get => latestProperty.Value; set => latestProperty.Value = value; }

    private readonly Property<string?> latestTextProperty = new();
    public string? LatestText { get => latestTextProperty.Value; set => latestTextProperty.Value = value; }

    private readonly IntProperty revealedCountProperty = new();
    public int RevealedCount { get => revealedCountProperty.Value; set => revealedCountProperty.Value = value; }

    private readonly BoolProperty allRevealedProperty = new();
    public bool AllRevealed { get => allRevealedProperty.Value; set => allRevealedProperty.Value = value; }

    private readonly IntProperty productResourceProperty = new();

    /// <summary>The card crates that came with the cards.</summary>
    public int ProductResource { get => productResourceProperty.Value; set => productResourceProperty.Value = value; }

    public ProductPackContext(string? productPackImage) => ProductPackImage = productPackImage;

    public override void Update(float elapsed) { }

    /// <summary>Turns the next card face up; once all are, nothing.</summary>
    public void OnRevealNext()
    {
        if (RevealedCount >= Products.Count) return;

        var card = Products[RevealedCount];
        card.IsRevealed = true;
        Latest = card;
        LatestText = Loca.Format(StatusOf(card), Loca.Text(card.Name), Loca.Text(card.RankName));
        RevealedCount++;
        AllRevealed = RevealedCount == Products.Count;
        SoundManager.PlaySound(card.IsDuplicate ? GameSounds.Coin : GameSounds.Reward);
    }

    /// <summary>Every card face up at once.</summary>
    public void OnRevealAll()
    {
        while (!AllRevealed && Products.Count > 0) OnRevealNext();
    }

    private static string StatusOf(ProductPackElementContext card) => card switch
    {
        { IsNewProduct: true } => "PackNewProduct",
        { IsNewRank: true } => "PackNewRank",
        { IsRankUp: true } => "PackRankUp",
        _ => "PackDuplicate",
    };
}
