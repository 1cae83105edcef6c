using System.Globalization;

namespace Vorl;

/// <summary>
/// What a page may ask of the game, the same for every web view: a transaction, and to close the view. Only the page
/// that the view was opened for is heard; one reached later by a link or a redirect is not.
/// </summary>
internal static class PageBridge
{
    public const string TransactionPath = "transaction";

    private const string RealMoney = "RLM";

    public static void Carry(WebPageView view, PageMessage message)
    {
        if (PageAddress.PageOf(message.PageAddress) != PageAddress.PageOf(view.OpenedAddress)) return;
        if (message.Path == TransactionPath && !ExecuteTransaction(view, message.Arguments)) return;
        if (message.Arguments.GetValueOrDefault("quit") == "true") view.Close();
    }

    /// <summary>False when the message must be dropped as a whole.</summary>
    private static bool ExecuteTransaction(WebPageView view, IReadOnlyDictionary<string, string> arguments)
    {
        if (!arguments.TryGetValue("transactionId", out var transactionId) || !arguments.TryGetValue("buy", out var buy) || !arguments.TryGetValue("consume", out var consume))
        {
            Log.Error("Invalid Arguments!", view);
            return false;
        }

        var amountText = arguments.GetValueOrDefault("amount") ?? "1";
        if (!int.TryParse(amountText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            Log.Warning($"The amount {amountText} of {transactionId} is not a whole number.", view);
            return true;
        }

        if (VorlMain.Instance?.DataManager is not { } data)
        {
            Log.Warning($"There is no game to carry out {transactionId}.", view);
            return true;
        }

        if (RefusalOf(data, transactionId, consume == "true", amount) is { } refusal)
        {
            Log.Warning($"A page may not carry out {transactionId}: {refusal}.", view);
            return true;
        }

        Log.Info("CrossPromoWebview::ExecutingTransaction " + transactionId, view);
        data.ExecuteTransaction(transactionId, buy == "true", consume == "true", amount);
        return true;
    }

    /// <summary>
    /// A page sells, and lets the player use, only what the game sells for a price in the player's own items. What the
    /// game gives away or grants as a reward, and what costs real money, which the store alone takes, stay out of its reach.
    /// </summary>
    private static string? RefusalOf(DataManager data, string transactionId, bool consume, int amount)
    {
        if (amount < 1) return $"{amount} is no amount to buy or use";
        if (!data.ContainsTransactionDefinition(transactionId)) return "the game has no such transaction";

        var definition = data.GetTransactionDefinition(transactionId);
        if (definition.Cost.Type == RealMoney) return "it costs real money";
        if (definition.Cost.Amount <= 0 || definition.HasProperty(LedgerProperties.LeagueResult) || !data.ContainsTransactionDefinition(definition.Cost.Type))
        {
            return "the game does not sell it";
        }

        // Drawn here, its random rewards would go unseen, and unsettled they would be undone.
        return consume && definition.HasRandomResults() ? "its random rewards are drawn where the game shows them" : null;
    }
}
