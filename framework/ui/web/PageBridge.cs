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

        // A product for real money is bought only through the store: a page cannot hand it out by buying it.
        if (buy == "true" && data.ContainsTransactionDefinition(transactionId) && data.GetTransactionDefinition(transactionId).Cost.Type == RealMoney)
        {
            Log.Warning($"A page may not buy {transactionId}, which costs real money.", view);
            return true;
        }

        Log.Info("CrossPromoWebview::ExecutingTransaction " + transactionId, view);
        data.ExecuteTransaction(transactionId, buy == "true", consume == "true", amount);
        return true;
    }
}
