/*
 * Holds the state of one calendar day and carries out its claim against the ledger. In each step
 * the owning calendar works out the claim flags from the ledger, then calls IsThisNextInLine and
 * Update, which turns those flags into the card picture and colour that the view binds to. A claim
 * takes one of two paths: ClaimNow consumes the day's transaction itself, while a video is started
 * through the loading helper and ends in OnAfterVideo. Both paths meet in MarkClaimed, which
 * changes the card without waiting for the calendar's next step.
 */
namespace Zumbra;

/// <summary>
/// One day of the daily rewards: its reward lines, whether it can be claimed now, has been or comes later, and its claim,
/// at once or by a video.
/// </summary>
public sealed class DailyRewardDayContext : UpdatedContext, VideoReward
{
    /// <summary>
    /// Runs from 1 to 7, while the calendar's Days list counts from 0, so the day at Days[2] has
    /// Index 3.
    /// </summary>
    private readonly IntProperty indexProperty = new();
    public int Index { get => indexProperty.Value; set => indexProperty.Value = value; }

    private readonly Property<string?> dayTitleProperty = new();
    public string? DayTitle { get => dayTitleProperty.Value; set => dayTitleProperty.Value = value; }

    /// <summary>
    /// The day's own lines come first and the VIP's after them. Both stand in this one list, and
    /// the card's two rows each hide the other kind by IsVip.
    /// </summary>
    private readonly Property<Collection<DailyRewardItemContext>> itemsProperty = new(new Collection<DailyRewardItemContext>());
    public Collection<DailyRewardItemContext> Items { get => itemsProperty.Value; set => itemsProperty.Value = value; }

    /// <summary>
    /// Derived by the calendar from the day counter and the held item. With a counter of 2, today
    /// is 3: days 1 and 2 count as claimed, day 3 is claimable while its item is held, and days 4
    /// to 7 are neither.
    /// </summary>
    private readonly BoolProperty claimableProperty = new();
    public bool Claimable { get => claimableProperty.Value; set => claimableProperty.Value = value; }

    private readonly BoolProperty isAlreadyClaimedProperty = new();
    public bool IsAlreadyClaimed { get => isAlreadyClaimedProperty.Value; set => isAlreadyClaimedProperty.Value = value; }

    private readonly BoolProperty isNextInLineProperty = new();
    public bool IsNextInLine { get => isNextInLineProperty.Value; set => isNextInLineProperty.Value = value; }

    private readonly Property<string?> bgProperty = new();
    public string? Bg { get => bgProperty.Value; set => bgProperty.Value = value; }

    private readonly Property<Color> lastDayAnimationColorProperty = new();
    public Color LastDayAnimationColor { get => lastDayAnimationColorProperty.Value; set => lastDayAnimationColorProperty.Value = value; }

    private readonly Property<string?> timeUntilDaySwitchProperty = new();
    public string? TimeUntilDaySwitch { get => timeUntilDaySwitchProperty.Value; set => timeUntilDaySwitchProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private readonly Property<string?> claimTypeProperty = new();
    public string? ClaimType { get => claimTypeProperty.Value; set => claimTypeProperty.Value = value; }

    private readonly BoolProperty videoClaimProperty = new();
    public bool VideoClaim { get => videoClaimProperty.Value; set => videoClaimProperty.Value = value; }

    private readonly BoolProperty instantClaimProperty = new();
    public bool InstantClaim { get => instantClaimProperty.Value; set => instantClaimProperty.Value = value; }

    /// <summary>
    /// Chooses the event tracked for an instant claim and, after a video, whether the double
    /// transaction is run.
    /// </summary>
    private readonly BoolProperty switchClaimProperty = new();
    public bool SwitchClaim { get => switchClaimProperty.Value; set => switchClaimProperty.Value = value; }

    private readonly Property<string?> claimButtonTextProperty = new();
    public string? ClaimButtonText { get => claimButtonTextProperty.Value; set => claimButtonTextProperty.Value = value; }

    public const string Placement = "DailyReward";
    public const string UseAdSetting = "UseDailyRewardAd";
    public const string CardClaimed = "UIExtended-CardAlreadyClaimed";
    public const string CardClaimable = "UIExtended-CardClaim";
    public const string CardSoon = "UIExtended-CardClaimSoon";
    private const string ProductResource = "ProductResource";

    /// <summary>
    /// Light blue while the day can be claimed, grey in every other state.
    /// </summary>
    private static readonly Color claimableColor = new(0.153f, 0.725f, 1, 1);
    private static readonly Color waitingColor = new(0.529f, 0.529f, 0.529f, 1);

    private readonly DailyRewardContext calendar;
    private readonly GameContext gameContext;
    private readonly string transactionId;
    private readonly VideoLoadingAnimationHelper videoLoadingAnimationHelper;

    /// <summary>
    /// The transaction id also names the ledger item that is held until the claim. Day 3 has
    /// "DailyReward3", from which "DailyReward3VIP" and "DailyReward3Double" are formed.
    /// </summary>
    public DailyRewardDayContext(DailyRewardContext calendar, GameContext gameContext, int index, string transactionId)
    {
        this.calendar = calendar;
        this.gameContext = gameContext;
        this.transactionId = transactionId;
        Index = index;
        DayTitle = "Day" + index;
        AddItems(transactionId, isVip: false);
        // VIP lines depend only on the definition, not on the player's rank, so a player without a
        // rank sees them too.
        if (Data.ContainsTransactionDefinition(VipId)) AddItems(VipId, isVip: true);
        ClaimType = nameof(DailyRewardType.VideoClaim);
        Data.RegisterVideoReward(this);
        LastDayAnimationColor = waitingColor;
        VideoClaim = Constants.Instance.GetRemoteBool(UseAdSetting, false, true);
        videoLoadingAnimationHelper = new VideoLoadingAnimationHelper(gameContext, this, Placement);
    }

    public string RewardId => transactionId;
    /// <summary>
    /// Implemented explicitly because the public constant already takes the name Placement in this
    /// class.
    /// </summary>
    string? VideoReward.Placement => Placement;
    public string? TransactionId => transactionId;
    public bool WaitForConfirmation => false;

    private string VipId => transactionId + "VIP";
    private string DoubleId => transactionId + "Double";
    /// <summary>
    /// Worked out anew at each use, so the rank held at the moment of the claim decides.
    /// </summary>
    private bool GetsVipRewards => DailyRewardContext.HasVipRank && Data.ContainsTransactionDefinition(VipId);

    /// <summary>Only the day of today that still holds its reward may start a video, and only while none is awaited.</summary>
    private bool MayStartVideo => Claimable && VideoClaim && !videoLoadingAnimationHelper.waitForVideoAvailable;

    private static DataManager Data => VorlMain.Instance.DataManager;

    public override void Update(float elapsed)
    {
        foreach (var item in Items) item.Update(elapsed);
        TimeUntilDaySwitch = calendar.TimeUntilDaySwitch;
        LastDayAnimationColor = Claimable ? claimableColor : waitingColor;
        // Claimed is tested before claimable; a day that is neither gets the picture for a later
        // day.
        Bg = IsAlreadyClaimed ? CardClaimed : Claimable ? CardClaimable : CardSoon;
        if (videoLoadingAnimationHelper.waitForVideoAvailable) videoLoadingAnimationHelper.UpdateLoading(elapsed);
    }

    /// <summary>A tap on the day: its claim view, and the video at once when the day is claimed by one.</summary>
    public void OnClaim()
    {
        // Any day can be tapped, claimed and later ones included. The calendar's progress and its
        // next-in-line marks follow SelectedDay, and a tapped day stays selected until another tap
        // or a change of the day counter.
        calendar.OpenPopUp = true;
        calendar.SelectedDay = this;
        if (MayStartVideo) videoLoadingAnimationHelper.LoadAndPlayVideo();
    }

    public void VideoClaimNow()
    {
        if (MayStartVideo) videoLoadingAnimationHelper.LoadAndPlayVideo();
    }

    /// <summary>Takes the day's rewards, and the VIP's, and sends their icons to where they are kept.</summary>
    public void ClaimNow()
    {
        // A null result means that the ledger refused, and then nothing is marked, tracked or
        // shown. After a successful claim Claimable is false, so a second call ends here.
        if (!Claimable || Data.ExecuteTransaction(transactionId, buy: false, consume: true) is null) return;

        if (GetsVipRewards) Data.ExecuteTransaction(VipId, buy: false, consume: true);
        gameContext.Inventory?.RefreshInventory();
        Tracking.TrackEvent(SwitchClaim ? "DailyRewardSwitchClaimSingle" : "DailyRewardInstantClaim");
        MarkClaimed();
        ClaimAnim();
    }

    public void ClosePopUp() => calendar.OpenPopUp = false;

    public void OpenTuvoVip() => gameContext.OpenTuvoVip();

    /// <summary>
    /// With day 3 selected and claimed, only day 4 is marked; with day 7 there is no day 8 to mark.
    /// In the calendar's loop the selected day comes before its successor, so the successor already
    /// sees the fresh claimed flag.
    /// </summary>
    public void IsThisNextInLine() => IsNextInLine = calendar.SelectedDay is { IsAlreadyClaimed: true } selected && Index == selected.Index + 1;

    /// <summary>One flying icon for each reward: cards to the product cards, everything else to the shop's place.</summary>
    public void ClaimAnim()
    {
        foreach (var result in Results(transactionId)) Fly(result.Type, result.Type == ProductResource ? FeedbackTarget.UpgradeableProducts : FeedbackTarget.Shop);
        if (GetsVipRewards)
        {
            foreach (var result in Results(VipId)) Fly(result.Type, FeedbackTarget.Shop);
        }

        // Each icon replaces the one before in Feedback, and this leaves none set after the last.
        Feedback = null;
    }

    /// <summary>The data manager consumes the day itself right after this, and counts the advert.</summary>
    public void OnAfterVideo(bool success)
    {
        // Without success nothing has changed, so the day stays claimable.
        if (!success) return;

        if (SwitchClaim && Data.ContainsTransactionDefinition(DoubleId))
        {
            Data.ExecuteTransaction(DoubleId, buy: false, consume: true);
            Tracking.TrackEvent("DailyRewardSwitchClaimDouble");
        }
        else
        {
            Tracking.TrackEvent("DailyRewardVideoClaim");
        }

        List<string> shown = [transactionId];
        // The VIP's rewards are listed in the popup only if the ledger accepted their transaction.
        if (GetsVipRewards && Data.ExecuteTransaction(VipId, buy: false, consume: true) is not null) shown.Add(VipId);
        MarkClaimed();
        gameContext.PopupManager.OpenPopup(GamePopups.GenericReward);
        (gameContext.Popups?.GenericReward)?.InitFromTransactions(shown);
    }

    /// <summary>The card turns at once, and the claim view gives way to the calendar, where the rewards are seen to go.</summary>
    private void MarkClaimed()
    {
        // The calendar's next step derives both flags from the ledger again, so they last only if
        // the day's item has been consumed by then.
        Claimable = false;
        IsAlreadyClaimed = true;
        // Renews the picture and colour from the flags just set; zero lets no time pass for the
        // item lines or a loading video.
        Update(0);
        calendar.OpenPopUp = false;
        SoundManager.PlaySound(GameSounds.Reward);
    }

    /// <summary>
    /// A resource without an entry in the table gives a null icon instead of an exception.
    /// </summary>
    private void Fly(string resource, FeedbackTarget target) =>
        Feedback = new ItemFeedbackContext(Definitions.RESOURCE_VALUES.GetValueOrDefault(resource)?.Icon, target);

    private void AddItems(string id, bool isVip)
    {
        foreach (var result in Results(id)) Items.Add(new DailyRewardItemContext(this, result.Type, result.Amount, isVip));
    }

    /// <summary>
    /// A single Result takes precedence over the Results list, and a definition with neither yields
    /// an empty sequence, so callers need no null check.
    /// </summary>
    private static IEnumerable<TransactionDefinition.TransactionResult> Results(string id)
    {
        var definition = Data.GetTransactionDefinition(id);
        return definition.Result is { } single ? [single] : definition.Results ?? [];
    }
}
