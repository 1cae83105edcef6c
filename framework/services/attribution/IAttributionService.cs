namespace Vorl;

/// <summary>Finds out which advert brought an install. It tracks nothing unless the player is opted in.</summary>
public interface IAttributionService
{
    void OptIn();

    void OptOut();

    void StartSession(string apiKey);

    /// <summary>May call back on any thread.</summary>
    void GetDeepLink(Action<IReadOnlyDictionary<string, string>> done);

    void Transaction(string productId, string currencyCode, int quantity, double unitPrice);
}
