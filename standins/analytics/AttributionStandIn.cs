/*
 * Logs attribution calls only between OptIn and OptOut; the opt-in flag starts false and lasts as
 * long as the object. The two opt calls themselves are logged regardless of it.
 */
namespace Vorl.StandIns;

/// <summary>The attribution service. No advert leads here, so every install that it may look at is organic.</summary>
public sealed class AttributionStandIn(EventLog log) : IAttributionService
{
    public const string Source = "attribution";

    private bool isOptedIn;

    public void OptIn()
    {
        isOptedIn = true;
        log.Write(Source, "opt_in");
    }

    public void OptOut()
    {
        isOptedIn = false;
        log.Write(Source, "opt_out");
    }

    public void StartSession(string apiKey)
    {
        if (isOptedIn) log.Write(Source, "session");
    }

    /// <summary>
    /// Calls back before returning, in either state: without an opt-in the map is empty, not null.
    /// </summary>
    public void GetDeepLink(Action<IReadOnlyDictionary<string, string>> done) =>
        done(isOptedIn ? new Dictionary<string, string> { ["clicked_tenjin_link"] = "false", ["ad_network"] = "organic" } : []);

    public void Transaction(string productId, string currencyCode, int quantity, double unitPrice)
    {
        if (isOptedIn) log.Write(Source, "transaction", new { productId, currencyCode, quantity, unitPrice });
    }
}
