namespace Vorl;

/// <summary>The advert service's own offerwall, on which the player earns rewards by completing offers. It is called on the main thread.</summary>
public interface IOfferwallService
{
    bool IsOfferwallAvailable { get; }

    /// <summary>The id under which the offer provider credits the player; given before <see cref="Initialize"/>.</summary>
    void SetUserId(string userId);

    void Initialize(string appKey, IOfferwallListener listener);

    void ShowOfferwall();
}
