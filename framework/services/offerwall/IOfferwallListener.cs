namespace Vorl;

/// <summary>Hears an offerwall's events, on the main thread. The rewards themselves come from the pending-rewards endpoint.</summary>
public interface IOfferwallListener
{
    void OnOfferwallAvailable(bool available);

    void OnOfferwallOpened();

    void OnOfferwallShowFailed(string description);

    /// <summary>The provider has credited an offer; the reward comes with the next fetch.</summary>
    void OnOfferwallCredited();

    void OnOfferwallCreditsFailed(string description);

    void OnOfferwallClosed();
}
