namespace Vorl;

/// <summary>Rewarded videos and the offerwall.</summary>
public interface IAdProvider
{
    bool IsAdAvailable { get; }
    bool IsOfferWallAvailable { get; }

    /// <summary>A video is ready and the placement is not capped.</summary>
    bool IsAdAvailableForPlacement(string? placement);

    /// <summary>Shows a video for the default placement.</summary>
    void ShowAd(AdShownCallback callback);

    void ShowAd(AdShownCallback callback, string placement);

    void OpenOfferWall();

    void FetchOfferWallRewards();
}
