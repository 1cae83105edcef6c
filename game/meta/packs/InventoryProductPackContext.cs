using System.Diagnostics;

namespace Zumbra;

/// <summary>
/// A product pack held. Opening one consumes it and rolls its card tokens, then opens the tokens into products; the
/// reveal shows them. When a roll fails, the data manager has undone that stage, so a pack whose roll failed is kept.
/// </summary>
public sealed class InventoryProductPackContext : InventoryItemContext
{
    public const string TransactionInProgress = "TransactionInProgress";
    public const string RollFailed = "RandomLoot Roll failed!";

    private const string ProductTag = "Product";
    private const string ProductResource = "ProductResource";

    private readonly GameContext gameContext;
    private readonly InventoryProductPackCategoryContext packCategory;

    public InventoryProductPackContext(GameContext gameContext, InventoryProductPackCategoryContext categoryContext, string? title, string? icon, int amount, string? transactionId)
        : base(categoryContext, title, icon, amount, transactionId)
    {
        this.gameContext = gameContext;
        packCategory = categoryContext;
    }

    private static DataManager Data => VorlMain.Instance.DataManager;

    public void Update(float elapsed)
    {
        OpenWhileKeyHeld();
        Amount = Data.GetItemAmount(TransactionId!);
    }

    public override void OnUse()
    {
        var preRollAmounts = PreRollAmounts();
        gameContext.PopupManager.OpenPopup(TransactionInProgress);
        Data.ExecuteTransactionAsync(TransactionId!, buy: false, consume: true, tokens => OpenTokens(tokens, preRollAmounts));
        packCategory.Refresh();
    }

    /// <summary>Shows the products rolled; the reveal leaves out what is not a product with a rank.</summary>
    public void rollRewards(TransactionDefinition.TransactionResult[]? productRewards, Dictionary<string, int> preRollAmounts, ProductPackContext pack)
    {
        gameContext.PopupManager.ClosePopup(TransactionInProgress);
        if (productRewards is not { Length: > 0 })
        {
            Failed();
            return;
        }

        foreach (var reward in productRewards) AddToReveal(reward, preRollAmounts, pack);
        pack.AllRevealed = pack.Products.Count == 0;
        gameContext.Popups!.ProductPack = pack;
        gameContext.Popups.ProductPackDisplayed = true;
    }

    private void OpenTokens(TransactionDefinition.TransactionResult[]? tokens, Dictionary<string, int> preRollAmounts)
    {
        if (tokens is not { Length: > 0 })
        {
            gameContext.PopupManager.ClosePopup(TransactionInProgress);
            Failed();
            return;
        }

        var cards = CardsToOpen(tokens);
        var pack = new ProductPackContext(Icon) { PackName = Title, ProductResource = CratesIn(cards) };
        Data.ExecuteTransactionAsync(cards, buy: false, consume: true, products => rollRewards(products, preRollAmounts, pack));
    }

    /// <summary>
    /// The cards just rolled, in their order, then those that an earlier opening left held: when the server fails
    /// between the two stages, the pack is spent and its cards would otherwise never be opened.
    /// </summary>
    private List<string> CardsToOpen(TransactionDefinition.TransactionResult[] tokens)
    {
        var cards = tokens.Select(token => token.Type).ToList();
        foreach (var card in CardKinds())
        {
            for (var left = Data.GetItemAmount(card) - cards.Count(id => id == card); left > 0; left--) cards.Add(card);
        }

        return cards;
    }

    /// <summary>What the packs roll that is opened in turn: a definition with draws of its own that is no pack.</summary>
    private IEnumerable<string> CardKinds()
    {
        var packs = packCategory.TransactionDefinitions;
        return packs.SelectMany(pack => pack.RandomResults ?? []).SelectMany(draw => draw.Chances ?? []).Select(chance => chance.Type).Distinct()
            .Where(id => Data.ContainsTransactionDefinition(id) && Data.GetTransactionDefinition(id).HasRandomResults() && !packs.Any(pack => pack.TransactionId == id));
    }

    /// <summary>The failed stage was undone, so the rows show again what is held.</summary>
    private void Failed()
    {
        Log.Warning(RollFailed, this);
        packCategory.Refresh();
    }

    private static void AddToReveal(TransactionDefinition.TransactionResult reward, Dictionary<string, int> preRollAmounts, ProductPackContext pack)
    {
        if (!preRollAmounts.TryGetValue(reward.Type, out var preRoll)) return;

        var before = Definitions.GetProductMultiplierRankByAmount(preRoll);
        var rolled = Definitions.GetProductMultiplierRankByAmount(reward.Amount);
        if (rolled < 0) return;

        pack.Products.Add(new ProductPackElementContext(reward.Type, before >= rolled, before < rolled, rolled, preRoll));
    }

    /// <summary>The card crates that the tokens grant besides their products.</summary>
    private static int CratesIn(List<string> cards)
    {
        var crates = 0;
        foreach (var card in cards)
        {
            foreach (var result in Data.GetTransactionDefinition(card).GetGrantedResults())
            {
                if (result.Type == ProductResource) crates += result.Amount;
            }
        }

        return crates;
    }

    private static Dictionary<string, int> PreRollAmounts()
    {
        var amounts = new Dictionary<string, int>();
        foreach (var product in Data.GetTransactionDefinitionsWithTag(ProductTag)) amounts[product.TransactionId] = Data.GetItemAmount(product.TransactionId);
        return amounts;
    }

    /// <summary>For trying packs out: one pack a frame while the key is held. A release build has no such key.</summary>
    [Conditional("DEBUG")]
    private void OpenWhileKeyHeld()
    {
        if (Input.IsHeld(Key.KeypadMinus) && Input.Focus is null) OnUse();
    }
}
