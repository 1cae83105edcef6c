namespace Vorl;

/// <summary>The advert provider. With no advert service behind it, nothing is available and every show fails.</summary>
public sealed class MobileAdProvider : Component, IAdProvider
{
    public bool IsAdAvailable => false;
    public bool IsOfferWallAvailable => false;

    public bool IsAdAvailableForPlacement(string? placement) => IsAdAvailable;

    public void ShowAd(AdShownCallback callback) => ShowAd(callback, "DefaultRewardedVideo");

    public void ShowAd(AdShownCallback callback, string placement) => callback(false);

    public void OpenOfferWall() { }

    public void FetchOfferWallRewards() { }
}
