namespace Zumbra;

/// <summary>
/// The timed teaser of one promoted site: it shows once the remote unlock time has passed on the save's clock, and goes
/// for good when the player follows it or turns it down. Closing its popup leaves it waiting.
/// </summary>
public sealed class QelCrossPromoContext : UpdatedContext
{
    /// <summary>The "Consts" settings with the two target addresses.</summary>
    public const string CommunityLinkSetting = "CommunityInviteUrl";
    public const string OtherGameLinkSetting = "OtherGameStoreUrl";

    private readonly KobalGame game;
    private readonly PromotedSites promotedSite;
    private readonly string siteName;

    private readonly BoolProperty crossPromoAvailableProperty = new();
    public bool CrossPromoAvailable { get => crossPromoAvailableProperty.Value; set => crossPromoAvailableProperty.Value = value; }

    public QelCrossPromoContext(KobalGame game, PromotedSites site)
    {
        this.game = game;
        promotedSite = site;
        siteName = site.ToString();
    }

    public PromotedSites Site => promotedSite;

    public string PopupName => siteName + "Promo";

    private static DataManager Data => VorlMain.Instance.DataManager;

    private string UnlockKey => promotedSite switch
    {
        PromotedSites.VOB => "VOBCrossPromoUnlockTransaction",
        PromotedSites.Discord => "DiscordPromoUnlockTime",
        _ => "CrossPromoUnlockTransaction",
    };

    private string? TargetAddress => promotedSite switch
    {
        PromotedSites.Discord => Constants.GetSetting(CommunityLinkSetting),
        PromotedSites.VOB => Constants.GetSetting(OtherGameLinkSetting),
        _ => null,
    };

    public override void Update(float elapsed)
    {
        if (CrossPromoAvailable) return;

        // Live, so that the remote configuration can move the unlock time while the game runs.
        var unlock = Constants.Instance.GetRemoteDouble(UnlockKey, newUser: true, sendEvent: false);
        var lastUpdate = Data.CurrentData?.Root?.LastUpdateTime ?? 0;
        if (unlock <= 0 || lastUpdate <= unlock || Data.HadPromo(siteName)) return;

        CrossPromoAvailable = true;
        Tracking.TrackEvent(siteName + "CrossPromoVisible");
    }

    public void OnOpenPopup()
    {
        Tracking.TrackEvent(siteName + "CrossPromoOpened");
        game.PopupManager.OpenPopup(PopupName, this);
    }

    public void OnOpenLink()
    {
        Tracking.TrackEvent(siteName + "CrossPromoClicked");
        ConsumeAndClose();
        if (TargetAddress is not { Length: > 0 } address) return;

        Log.Info($"Open URL {address}");
        if (address.StartsWith("market:", StringComparison.OrdinalIgnoreCase) && Services.Find<IStorePage>() is { } store) store.Open(address);
        else Device.System.OpenAddress(address);
    }

    public void OnCancelPromo()
    {
        Tracking.TrackEvent(siteName + "CrossPromoCancelled");
        ConsumeAndClose();
    }

    public void OnClosePromo() => game.PopupManager.ClosePopup(PopupName);

    private void ConsumeAndClose()
    {
        Data.ConsumePromo(siteName, true, null);
        CrossPromoAvailable = false;
        game.PopupManager.ClosePopup(PopupName);
    }
}
