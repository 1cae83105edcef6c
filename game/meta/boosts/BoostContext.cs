/*
 * Polls the running boost on each Update and publishes whether it runs, whether a video can be
 * offered, and the time left. The kind of street picks the video transaction, which then serves as
 * reward id, as item to count and as source of the full time. A tap goes through OnVideo to the
 * loading helper, which was given this object as the reward.
 */
namespace Zumbra;

/// <summary>The boost button of the game screen: a video buys a while of doubled income on the shown street.</summary>
public sealed class BoostContext : UpdatedContext, VideoReward
{
    private readonly Property<string?> boostTimeInformationProperty = new();
    public string? BoostTimeInformation { get => boostTimeInformationProperty.Value; set => boostTimeInformationProperty.Value = value; }

    private readonly BoolProperty boostAvailableProperty = new();
    public bool BoostAvailable { get => boostAvailableProperty.Value; set => boostAvailableProperty.Value = value; }

    private readonly BoolProperty boostActiveProperty = new();
    public bool BoostActive { get => boostActiveProperty.Value; set => boostActiveProperty.Value = value; }

    private readonly DoubleProperty progressProperty = new();
    public double Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    public const string MainVideo = "VideoBoost";
    public const string EventVideo = "EventVideoBoost";

    private const string LevelStart = "Level_Start";

    private readonly GameContext parentContext;
    private readonly VideoLoadingAnimationHelper videoLoadingAnimationHelper;
    /// <summary>
    /// Rewritten by Update from the active street, so RewardId and TransactionId follow the street
    /// only as of the last Update.
    /// </summary>
    private string videoTransaction = MainVideo;

    // What one video grants, read again only when the street changes.
    private string? fullTimeOf;
    /// <summary>
    /// In the unit of the remaining time, since Progress divides one by the other; 0 when no amount
    /// was found.
    /// </summary>
    private double fullTime;

    // The time text shows whole seconds, so it is written again only when they change.
    private long shownSeconds = -1;

    public BoostContext(GameContext parentContext)
    {
        this.parentContext = parentContext;
        VorlMain.Instance.DataManager.RegisterVideoReward(this);
        videoLoadingAnimationHelper = new VideoLoadingAnimationHelper(parentContext, this, LevelStart);
    }

    public string RewardId => videoTransaction;
    public string? Placement => LevelStart;
    public string? TransactionId => videoTransaction;
    public bool WaitForConfirmation => false;

    public void OnAfterVideo(bool success) { }

    public override void Update(float elapsed)
    {
        // No active street counts as an ordinary one, so the main video and the money boost apply.
        var onEventStreet = parentContext.ActiveStreet is { IsEventStreet: true };
        videoTransaction = onEventStreet ? EventVideo : MainVideo;
        var time = onEventStreet
            ? parentContext.Model.BonusManager.GetRemainingBonusTime(KobalBonusType.EventBoost, "EventCurrency")
            : parentContext.Model.BonusManager.GetRemainingBonusTime(KobalBonusType.Boost, "Money");

        BoostActive = time > 0;
        // The checks stop at the first that fails, so neither the item nor the advert is asked for
        // while a boost runs.
        BoostAvailable = !BoostActive && Data.GetItemAmount(videoTransaction) > 0 && VorlMain.Instance.PlatformManager.IsAdAvailableForPlacement(LevelStart);
        if (BoostActive) ShowTime(time);
        if (videoLoadingAnimationHelper.waitForVideoAvailable) videoLoadingAnimationHelper.UpdateLoading(elapsed);
    }

    /// <summary>The button: a video for a boost, when one may be watched.</summary>
    public void OnVideo()
    {
        // Refreshes first, so that the tap is judged by the present street and boost. The view
        // keeps the button enabled while a boost runs, and the check below makes such a tap do
        // nothing.
        Update(0);
        if (BoostAvailable) videoLoadingAnimationHelper.LoadAndPlayVideo();
    }

    private static DataManager Data => VorlMain.Instance.DataManager;

    private void ShowTime(double time)
    {
        // Has to come before the division, or the first Progress after a change of street would
        // use the other video's full time.
        if (fullTimeOf != videoTransaction) ReadFullTime();
        // 900 seconds left of 3600 give 0.25. Boosts that add up can exceed 1, as 7200 of 3600
        // give 2. Without a full time the value is 1, which also avoids dividing by zero.
        Progress = fullTime > 0 ? time / fullTime : 1;
        var seconds = (long)Math.Round(time);
        // Times of 59.6 and 60.4 both round to 60, so the text is written once for them. The
        // starting value of -1 matches no running time, so the first call writes.
        if (seconds == shownSeconds) return;

        shownSeconds = seconds;
        BoostTimeInformation = LocaHelper.AsTimeString((float)time, true, false, false);
    }

    private void ReadFullTime()
    {
        // Noted before the lookup, even if that finds nothing, so the error below is logged once
        // per change of video and not on each Update.
        fullTimeOf = videoTransaction;
        var definition = Data.ContainsTransactionDefinition(videoTransaction) ? Data.GetTransactionDefinition(videoTransaction) : null;
        // The first entry of Results wins; Result counts only when that list is missing or empty,
        // and 0 when there is neither or no definition.
        fullTime = definition?.Results is [var first, ..] ? first.Amount : definition?.Result?.Amount ?? 0;
        if (fullTime <= 0) Log.Error($"The boost video {videoTransaction} grants no boost time to measure the running boost by.");
    }
}
