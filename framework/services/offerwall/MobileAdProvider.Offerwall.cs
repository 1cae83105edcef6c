/*
 * Decides which of two offerwalls the player gets and whether it can be offered now, and leads its
 * closing to the fetch of rewards. UpdateOfferwall works out the form on each call: for the web
 * page it sets IsOfferWallAvailable from the login, otherwise it starts the service once, whose
 * events then drive that flag. OpenOfferWall chooses the form anew when called. Both forms end in
 * FetchOfferWallRewards, the service's through its closed event, the web page's through
 * suspendedForOfferWall, which FetchAfterWebOfferwall uses up.
 */
namespace Vorl;

// The offerwall: the advert service's own while no offerwall id is configured, else the offer provider's web page.
public sealed partial class MobileAdProvider : IOfferwallListener
{
    private const string OfferwallIdParameter = "RevUOfferwallId";

    private IOfferwallService? offerwall;
    private bool initializedWithUserId;
    private bool userIdInvalidated;
    private bool suspendedForOfferWall;
    /// <summary>
    /// Null until the first UpdateOfferwall, so a run that begins with the service's form does not
    /// count as a switch away from the web page.
    /// </summary>
    private bool? wasWebForm;
    private string? offerwallId;
    private int offerwallIdVersion = -1;

    public bool IsOfferWallAvailable { get; private set; }

    /// <summary>Read anew whenever the remote values change, so that a change switches the form within a run; every frame asks.</summary>
    private string? revUId
    {
        get
        {
            if (offerwallIdVersion != Constants.Instance.Version)
            {
                offerwallId = Constants.Instance.GetRemoteString(OfferwallIdParameter, newUser: true, sendEvent: false);
                offerwallIdVersion = Constants.Instance.Version;
            }

            return offerwallId;
        }
    }

    private bool UsesWebOfferwall => !string.IsNullOrWhiteSpace(revUId);

    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;

    private static bool HasGameUser => Platform.LoggedIn && !string.IsNullOrEmpty(Platform.UserId);

    /// <summary>
    /// Needs UsesWebOfferwall and HasGameUser to hold, as neither id is checked here. Escaping
    /// keeps a character such as &amp; in an id from splitting the query; a missing advertising id
    /// leaves sid3 empty.
    /// </summary>
    private string WebOfferwallAddress =>
        $"{Constants.GetSetting("WebOfferwallAddress", "https://offers.vorl.example").TrimEnd('/')}/mobile/{Uri.EscapeDataString(revUId!)}/offers"
        + $"?uid={Uri.EscapeDataString(Platform.UserId)}&sid3={Uri.EscapeDataString(Platform.AdvertisingId ?? "")}";

    public void OpenOfferWall()
    {
        if (UsesWebOfferwall) OpenWebOfferwall();
        else OpenServiceOfferwall();
    }

    /// <summary>Nothing calls it: an offerwall that has been told a user id keeps it.</summary>
    public void InvalidateUserId() => (userIdInvalidated, IsOfferWallAvailable) = (true, false);

    void IOfferwallListener.OnOfferwallAvailable(bool available)
    {
        if (initializedWithUserId && !userIdInvalidated) IsOfferWallAvailable = available;
    }

    void IOfferwallListener.OnOfferwallOpened() => Log.Info("OfferwallOpenedEvent");

    void IOfferwallListener.OnOfferwallShowFailed(string description) => Log.Warning($"OfferwallShowFailedEvent: {description}");

    // The rewards come from the endpoint, which the closing of the offerwall asks.
    void IOfferwallListener.OnOfferwallCredited() => Log.Info("OfferwallAdCreditedEvent");

    void IOfferwallListener.OnOfferwallCreditsFailed(string description) => Log.Warning($"OfferwallCreditsFailed: {description}");

    void IOfferwallListener.OnOfferwallClosed()
    {
        Log.Info("OfferwallClosedEvent");
        FetchOfferWallRewards();
    }

    private void UpdateOfferwall()
    {
        var isWebForm = UsesWebOfferwall;
        // If the web id disappears during a run after the service was started, isWebForm is false
        // and wasWebForm still true, so the last branch replaces the flag that the login had set
        // with the service's own state.
        if (isWebForm) IsOfferWallAvailable = HasGameUser;
        else if (!initializedWithUserId && offerwall is not null && !Platform.IsGuest && IsConsentAnswered) StartServiceOfferwall(offerwall);
        else if (wasWebForm == true) RefreshOfferwallAvailability();
        wasWebForm = isWebForm;
    }

    private void StartServiceOfferwall(IOfferwallService wall)
    {
        wall.SetUserId(Platform.UserId);
        // Set before Initialize, so that an availability event raised within that call already
        // passes the check in OnOfferwallAvailable.
        initializedWithUserId = true;
        wall.Initialize(AppKey, this);
    }

    private void RefreshOfferwallAvailability()
    {
        if (!UsesWebOfferwall) IsOfferWallAvailable = initializedWithUserId && !userIdInvalidated && offerwall?.IsOfferwallAvailable == true;
    }

    private void OpenServiceOfferwall()
    {
        if (!initializedWithUserId || userIdInvalidated)
        {
            Log.Info("Offerwall cannot be shown, userId not set or invalidated");
            return;
        }

        Log.Info("Opening offerwall");
        // Cannot be null here: StartServiceOfferwall gets a wall that was checked for null before
        // it sets initializedWithUserId.
        offerwall!.ShowOfferwall();
    }

    /// <summary>The rewards earned in the browser are fetched when the player comes back.</summary>
    private void OpenWebOfferwall()
    {
        suspendedForOfferWall = true;
        if (!HasGameUser) return;

        if (!Device.System.OpenAddress(WebOfferwallAddress)) Log.Warning("The web offerwall could not be opened");
    }

    private void FetchAfterWebOfferwall()
    {
        if (!suspendedForOfferWall) return;

        // Cleared before the fetch, so one visit to the web page leads to one fetch, however often
        // the app is resumed afterwards.
        suspendedForOfferWall = false;
        FetchOfferWallRewards();
    }
}
