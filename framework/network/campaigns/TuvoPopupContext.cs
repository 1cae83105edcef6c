/*
 * Picks the running popup campaign from a list, prepares it as a web page or a composed offer, and
 * keeps its button text and countdown current. The constructor selects the campaign and runs
 * Initialize, and the page or pictures finish later through EndLoadingStep. Each outcome goes out
 * through Report, whose event also sets IsReadyToPopup, the flag that lets the popup open by
 * itself. Update must run regularly: it withdraws an ended campaign, refreshes the shown popup,
 * tries the automatic opening and then looks for a store price.
 */
namespace Vorl;

/// <summary>
/// The timed campaign popup (popup "TuvoPopup"): a web page, or an offer composed of downloaded pictures with a bundle for
/// real money, premium currency, free or a rewarded video. It reports whether it is loaded, which shows its entry button.
/// </summary>
public sealed partial class TuvoPopupContext : UpdatedContext, VideoReward
{
    public const string PopupName = "TuvoPopup";
    public const string RewardName = "TuvoPopupPromo";
    public const string PlacementName = "TuvoPopup";
    /// <summary>
    /// Appended to the campaign's hash id to form the key under which the automatic opening is
    /// remembered, so hash "abc" gives "abcDirectPopup".
    /// </summary>
    public const string DirectPopupSuffix = "DirectPopup";

    /// <summary>
    /// True means loaded and false means not to be offered. Handlers must bear repeated calls,
    /// because an ended campaign reports false on every Update.
    /// </summary>
    public delegate void TuvoPopupLoaded(bool status);

    /// <summary>
    /// The values for the view live in property objects, and each accessor only passes through to
    /// its own, so a write must go through the accessor or the property object to be seen.
    /// </summary>
    private readonly BoolProperty isWebsiteActiveProperty = new(false);
    public bool IsWebsiteActive { get => isWebsiteActiveProperty.Value; set => isWebsiteActiveProperty.Value = value; }

    private readonly BoolProperty webViewProperty = new(false);

    /// <summary>The page has finished loading, so the view shows it.</summary>
    public bool WebView { get => webViewProperty.Value; set => webViewProperty.Value = value; }

    private readonly Property<string?> webViewUrlProperty = new();
    public string? WebViewUrl { get => webViewUrlProperty.Value; set => webViewUrlProperty.Value = value; }

    /// <summary>
    /// Set only for an offer made of pictures. SetComponentsActive does nothing while it is false,
    /// so a web page leaves the flags of the single components alone.
    /// </summary>
    private readonly BoolProperty isSingleComponentsActiveProperty = new(false);
    public bool IsSingleComponentsActive { get => isSingleComponentsActiveProperty.Value; set => isSingleComponentsActiveProperty.Value = value; }

    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<string?> saleBadgeTextProperty = new();
    public string? SaleBadgeText { get => saleBadgeTextProperty.Value; set => saleBadgeTextProperty.Value = value; }

    private readonly Property<string?> timeLeftProperty = new();
    public string? TimeLeft { get => timeLeftProperty.Value; set => timeLeftProperty.Value = value; }

    private readonly Property<string?> buttonTextProperty = new();
    public string? ButtonText { get => buttonTextProperty.Value; set => buttonTextProperty.Value = value; }

    private readonly Property<string?> vipPointsProperty = new();
    public string? VipPoints { get => vipPointsProperty.Value; set => vipPointsProperty.Value = value; }

    private readonly Property<Collection<TuvoPopupItemContext>?> bundleProperty = new();
    public Collection<TuvoPopupItemContext>? Bundle { get => bundleProperty.Value; set => bundleProperty.Value = value; }

    private readonly Property<Sprite?> backgroundSpriteProperty = new();
    public Sprite? BackgroundSprite { get => backgroundSpriteProperty.Value; set => backgroundSpriteProperty.Value = value; }

    private readonly Property<Sprite?> frameSpriteProperty = new();
    public Sprite? FrameSprite { get => frameSpriteProperty.Value; set => frameSpriteProperty.Value = value; }

    private readonly Property<Sprite?> timeLeftSpriteProperty = new();
    public Sprite? TimeLeftSprite { get => timeLeftSpriteProperty.Value; set => timeLeftSpriteProperty.Value = value; }

    private readonly Property<Sprite?> buttonSpriteProperty = new();
    public Sprite? ButtonSprite { get => buttonSpriteProperty.Value; set => buttonSpriteProperty.Value = value; }

    private readonly BoolProperty isFrameActiveProperty = new(false);
    public bool IsFrameActive { get => isFrameActiveProperty.Value; set => isFrameActiveProperty.Value = value; }

    private readonly BoolProperty isBundleActiveProperty = new(false);
    public bool IsBundleActive { get => isBundleActiveProperty.Value; set => isBundleActiveProperty.Value = value; }

    private readonly BoolProperty isTitleActiveProperty = new(false);
    public bool IsTitleActive { get => isTitleActiveProperty.Value; set => isTitleActiveProperty.Value = value; }

    private readonly BoolProperty isButtonActiveProperty = new(false);
    public bool IsButtonActive { get => isButtonActiveProperty.Value; set => isButtonActiveProperty.Value = value; }

    private readonly BoolProperty isSaleBadgeActiveProperty = new(false);
    public bool IsSaleBadgeActive { get => isSaleBadgeActiveProperty.Value; set => isSaleBadgeActiveProperty.Value = value; }

    private readonly BoolProperty isVipPointsActiveProperty = new(false);
    public bool IsVipPointsActive { get => isVipPointsActiveProperty.Value; set => isVipPointsActiveProperty.Value = value; }

    private readonly BoolProperty isTimeLeftActiveProperty = new(false);
    public bool IsTimeLeftActive { get => isTimeLeftActiveProperty.Value; set => isTimeLeftActiveProperty.Value = value; }

    private readonly BoolProperty isAdPromoProperty = new(false);
    public bool IsAdPromo { get => isAdPromoProperty.Value; set => isAdPromoProperty.Value = value; }

    /// <summary>
    /// Refreshed only while this popup is the top one; at other times it holds the last answer.
    /// </summary>
    private readonly BoolProperty adAvailableProperty = new(false);
    public bool AdAvailable { get => adAvailableProperty.Value; set => adAvailableProperty.Value = value; }

    private readonly BoolProperty isErrorProperty = new(false);

    /// <summary>Something that the popup needs is missing, so it never reports itself loaded.</summary>
    public bool IsError { get => isErrorProperty.Value; set => isErrorProperty.Value = value; }

    private readonly GameContext gameContext;
    private readonly Func<string, ResourceDefinition?> resourceDefinitionGetter;
    private readonly Action<TransactionDefinition> feedbackFunction;
    private readonly Action<double> showShopFunction;
    private readonly Func<string, bool> buyFunction;

    /// <summary>
    /// Set together with popup, so one is never from a different campaign than the other. Null
    /// means that no campaign in the list was running.
    /// </summary>
    private TuvoCampaign? activeCampaign;
    private TuvoPopup? popup;
    /// <summary>
    /// While this is null, UpdatePrice treats the popup as having no real-money price and leaves
    /// the button alone.
    /// </summary>
    private TransactionDefinition? bundleDefinition;
    /// <summary>
    /// The second in which TimeLeft was last written. The minimum value matches no real time, so
    /// the first UpdateShown always writes.
    /// </summary>
    private long timeLeftWrittenAt = long.MinValue;

    /// <summary>
    /// True once the first of the two loading steps has ended, not when both have; EndLoadingStep
    /// uses it to recognise the second.
    /// </summary>
    public bool IsDoneLoading { get; private set; }
    /// <summary>
    /// Holds the status of the latest report, so it can go back to false, for instance when the
    /// campaign ends.
    /// </summary>
    public bool IsReadyToPopup { get; private set; }
    public bool IsInternetConnection { get; private set; }

    /// <summary>The downloaded panel behind each bundle row's icon; the rows wait for it.</summary>
    public Sprite? IconPanelSprite { get; private set; }

    /// <summary>The loaded report, to its handlers in the order they were added.</summary>
    public event TuvoPopupLoaded? OnTuvoPopupLoaded;

    public TuvoPopupContext(GameContext gameContext, List<TuvoCampaign> campaigns, Func<string, ResourceDefinition?> resourceDefinitionGetter,
        TuvoPopupLoaded? tuvoPopupLoaded, Action<TransactionDefinition>? feedbackFunction, Action<double>? showShopFunction, Func<string, bool>? buyFunction)
    {
        this.gameContext = gameContext;
        this.resourceDefinitionGetter = resourceDefinitionGetter;
        this.feedbackFunction = feedbackFunction ?? delegate { };
        this.showShopFunction = showShopFunction ?? delegate { };
        this.buyFunction = buyFunction ?? Buy;
        Data.RegisterVideoReward(this);
        if (tuvoPopupLoaded is not null) OnTuvoPopupLoaded += tuvoPopupLoaded;
        // Added after the caller's handler and therefore run after it: during that handler
        // IsReadyToPopup still has its previous value.
        OnTuvoPopupLoaded += status => IsReadyToPopup = status;

        // Read once, so that all campaigns are judged at the same moment.
        var now = PromotionManager.nowToUnixTime();
        foreach (var campaign in campaigns)
        {
            // The start is included and the end is not: a campaign from 100 to 200 is accepted at
            // 100 and at 199, but not at 200.
            if (!campaign.IsPopup() || campaign.startTime > now || now >= campaign.endTime) continue;

            (activeCampaign, popup) = (campaign, campaign.popupData);
            Initialize();
        }
    }

    /// <summary>The campaign that the popup shows; null when none ran at its making.</summary>
    public TuvoCampaign? ActiveCampaign => activeCampaign;

    /// <summary>A popup campaign runs now, on the local wall clock, both ends included.</summary>
    public static bool IsPopupCampaignActive(List<TuvoCampaign> campaigns)
    {
        var now = PromotionManager.nowToUnixTime();
        return campaigns.Exists(campaign => campaign.IsPopup() && campaign.startTime <= now && now <= campaign.endTime);
    }

    public override void Update(float elapsed)
    {
        // Checked before OpenByItself, so a campaign that has just ended clears IsReadyToPopup
        // first and cannot open in the same call.
        if (activeCampaign is not null && activeCampaign.endTime - Device.Clock.GetUtcNow().ToUnixTimeSeconds() <= 0) Report(false);
        if (Popups.IsTopPopup(PopupName)) UpdateShown();
        OpenByItself();
        UpdatePrice();
    }

    public void OpenTuvoPopup()
    {
        // Written before the popup opens, so that it appears with the current text.
        ButtonText = GetButtonText();
        Popups.OpenPopup(PopupName);
    }

    public void CloseTuvoPopup() => Popups.ClosePopup(PopupName);

    /// <summary>
    /// Gives null when there is no campaign or no time left, and UpdateShown then hides the timer.
    /// With an end of 1000, a call at 940 formats 60 seconds and a call at 1000 gives null.
    /// </summary>
    public string? GetTimeLeft()
    {
        if (activeCampaign is null)
        {
            Report(false);
            return null;
        }

        var left = activeCampaign.endTime - PromotionManager.nowToUnixTime();
        return left > 0 ? LocaHelper.AsTimeString((float)left, isInSeconds: true, showMinutes: false, spacing: false) : null;
    }

    private static DataManager Data => VorlMain.Instance.DataManager;
    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;
    private static PopupManager Popups => VorlMain.Instance.PopupManager;

    private void Report(bool status) => OnTuvoPopupLoaded?.Invoke(status);

    /// <summary>
    /// A promotion already taken reports false and ends no loading step. Otherwise the page address
    /// wins over the background picture when both are set; with neither, only this step ends, which
    /// by itself reports nothing.
    /// </summary>
    private void Initialize()
    {
        if (IsTaken)
        {
            Report(false);
            return;
        }

        if (!string.IsNullOrWhiteSpace(popup!.promoURL)) InitializeWebsite();
        else if (!string.IsNullOrWhiteSpace(popup.backgroundImage))
        {
            InitializeSingleComponents();
            IsSingleComponentsActive = true;
        }

        SetComponentsActive();
        EndLoadingStep();
    }

    /// <summary>Two steps load the popup: its making, and its page or pictures. The second to end reports.</summary>
    private void EndLoadingStep()
    {
        // For a web page, the call from Initialize only sets the flag and the one from LoadPage
        // reports. The flag is not reset, so a page loaded again reports again.
        if (IsDoneLoading) Report(!IsError);
        else IsDoneLoading = true;
    }

    /// <summary>
    /// Takes a snapshot of which components are filled, so it must follow
    /// InitializeSingleComponents and the setting of IsSingleComponentsActive. The button and the
    /// VIP points also need a bundle, since they belong to its purchase.
    /// </summary>
    private void SetComponentsActive()
    {
        if (!IsSingleComponentsActive) return;

        IsFrameActive = FrameSprite is not null;
        IsBundleActive = Bundle is not null;
        IsTitleActive = Title is not null;
        IsButtonActive = Bundle is not null && ButtonText is not null;
        IsSaleBadgeActive = SaleBadgeText is not null;
        IsVipPointsActive = Bundle is not null && VipPoints is not null;
        IsTimeLeftActive = TimeLeft is not null;
    }

    private void UpdateShown()
    {
        // Stands before the early return below, so availability is asked for on each call and not
        // just once a second.
        AdAvailable = Platform.IsAdAvailableForPlacement(PlacementName);

        // The text shows whole seconds at most, so it is written again only when they change.
        var now = PromotionManager.nowToUnixTime();
        if (now == timeLeftWrittenAt) return;

        timeLeftWrittenAt = now;
        TimeLeft = GetTimeLeft();
        if (TimeLeft is null) IsTimeLeftActive = false;
    }

    /// <summary>A real-money price replaces the store's placeholder as soon as the store delivers it; other prices never change.</summary>
    private void UpdatePrice()
    {
        // Tries again on each Update until IsInternetConnection is true. Without a bundle
        // definition the comparison is false and nothing happens.
        if (!IsInternetConnection && bundleDefinition?.Cost.Type == RealMoney) ButtonText = GetButtonText();
    }

    /// <summary>Once per campaign and savegame, when the game allows promotions.</summary>
    private void OpenByItself()
    {
        // The comparison with true also rejects a missing popup or missing settings. Past this
        // line a campaign exists, because popup and activeCampaign are set together.
        if (!IsReadyToPopup || popup?.settings?.openPopupAfterGameStarted != true) return;
        if (!Data.ReadyForSave || !VorlMain.Instance.IsReadyForPromotion) return;

        var key = activeCampaign!.campaignHashId + DirectPopupSuffix;
        if (Data.HadPromo(key)) return;

        OpenTuvoPopup();
        // Records the same key that HadPromo tests above; without it the popup would open again on
        // the next Update.
        Data.ConsumePromo(activeCampaign.campaignid ?? "", inactiveToo: true, key);
    }
}
