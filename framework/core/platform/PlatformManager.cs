namespace Vorl;

public sealed partial class PlatformManager : Component
{
    public string UserId { get; private set; } = "";
    public string? GameAuthToken { get; private set; } = "";
    public bool LoggedIn { get; private set; }
    public bool IsGuest { get; private set; } = true;
    public bool SyncInProgress { get; private set; }
    public string AdvertisingId { get; private set; } = "";
    public bool IsAdAvailableForPlacement(string? placement) => false;
    public void ShowAd(string? placement, AdShownCallback callback) { }
}
