using System.Globalization;

namespace Vorl;

/// <summary>
/// The rate-us prompt (popup "Rating"): a premium reward for rating the game. Five stars lead to the store page, fewer to
/// a feedback choice. Two declines are allowed before the decline becomes a "never", and a third ends the prompt. Whether
/// it is due, its reward and the declines all live in the ledger, so that every setup reads them anew.
/// </summary>
public sealed class RatingContext : UpdatedContext, IPopupCloseListener
{
    public const string RatingPopup = "Rating";
    public const string ratingRewardTransaction = "RatingReward";
    public const string ratingDueTransaction = "RatingDue";
    public const string ratingDeclinedTransaction = "RatingDeclined";
    public const string UnlockTransactionSetting = "RatingUnlockTransaction";
    public const int maxDeclines = 2;
    public const float timeToReward = 1;
    public const int MaxStars = 5;

    private readonly PopupManager popupManager;
    private bool rewardNotConsumed;
    private float ratingDoneTimer;

    private readonly BoolProperty ratingAvailableProperty = new();
    public bool RatingAvailable { get => ratingAvailableProperty.Value; set => ratingAvailableProperty.Value = value; }

    private readonly BoolProperty showRatingPopupProperty = new();
    public bool ShowRatingPopup { get => showRatingPopupProperty.Value; set => showRatingPopupProperty.Value = value; }

    private readonly DoubleProperty premiumRewardProperty = new();
    public double PremiumReward { get => premiumRewardProperty.Value; set => premiumRewardProperty.Value = value; }

    private readonly BoolProperty showStarsProperty = new();
    public bool ShowStars { get => showStarsProperty.Value; set => showStarsProperty.Value = value; }

    private readonly BoolProperty showStoreRatingProperty = new();
    public bool ShowStoreRating { get => showStoreRatingProperty.Value; set => showStoreRatingProperty.Value = value; }

    private readonly BoolProperty showFeedbackProperty = new();
    public bool ShowFeedback { get => showFeedbackProperty.Value; set => showFeedbackProperty.Value = value; }

    private readonly BoolProperty showNeverOptionProperty = new();
    public bool ShowNeverOption { get => showNeverOptionProperty.Value; set => showNeverOptionProperty.Value = value; }

    private readonly IntProperty starsProperty = new();
    public int Stars { get => starsProperty.Value; set => starsProperty.Value = value; }

    private readonly IntProperty feedbackProperty = new();
    public int Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    public RatingContext(PopupManager popupManager)
    {
        this.popupManager = popupManager;
        PremiumReward = Data.ContainsTransactionDefinition(ratingRewardTransaction)
            ? Data.GetTransactionDefinition(ratingRewardTransaction).GetGrantedResults().FirstOrDefault()?.Amount ?? 0
            : 0;
        setupFromTransactions();
    }

    private static DataManager Data => VorlMain.Instance.DataManager;

    public override void Update(float elapsed)
    {
        if (ratingDoneTimer > 0)
        {
            ratingDoneTimer -= elapsed;
            if (ratingDoneTimer > 0) return;

            ratingDoneTimer = 0;
            giveReward();
            return;
        }

        if (!rewardNotConsumed) RatingAvailable = false;
        if (RatingAvailable) return;

        RatingAvailable = rewardNotConsumed && IsUnlocked() && Data.GetItemAmount(ratingDueTransaction) > 0;
        if (RatingAvailable) Tracking.TrackEvent("RatingVisible");
    }

    public void OnOpenRatingPopup()
    {
        popupManager.OpenPopup(RatingPopup);
        ShowRatingPopup = true;
        Tracking.TrackEvent("RatingOpened");
    }

    public void OnStars(string stars)
    {
        if (ReadWholeNumber(stars, 0, MaxStars, nameof(Stars)) is { } number) Stars = number;
    }

    public void OnFeedback(string feedback)
    {
        if (ReadWholeNumber(feedback, 0, int.MaxValue, nameof(Feedback)) is { } number) Feedback = number;
    }

    public void OnConfirmStars()
    {
        Tracking.TrackEvent("Rating", new() { ["Rating"] = Stars.ToString(CultureInfo.InvariantCulture) + " Stars" });
        ShowStars = false;
        ShowFeedback = Stars != MaxStars;
        ShowStoreRating = Stars == MaxStars;
    }

    /// <summary>The reward follows a second of play later, when the player is back from the store.</summary>
    public void OnStoreRating()
    {
        Tracking.TrackEvent("RatingFiveStars");
        PrivacyHelper.OpenStorePage();
        ratingDoneTimer = timeToReward;
    }

    public void OnSendFeedback()
    {
        Tracking.TrackEvent("RatingFeedback");
        Tracking.TrackEvent("RatingFeedback" + Feedback.ToString(CultureInfo.InvariantCulture));
        giveReward();
        popupManager.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popupManager, "SuccessfulPurchase", "FeedbackDetailed"));
    }

    /// <summary>The popup's close cross: the prompt stays offered, and only its decline button counts as a decline.</summary>
    public void OnClose() => ClosePopup();

    public void OnDecline()
    {
        Tracking.TrackEvent("RatingDeclined");
        Data.ExecuteTransaction(ratingDeclinedTransaction, buy: true, consume: false);
        ClosePopup();
        RatingAvailable = false;
        setupFromTransactions();
    }

    private void setupFromTransactions()
    {
        ShowFeedback = false;
        ShowStoreRating = false;
        rewardNotConsumed = Data.GetItemAmount(ratingRewardTransaction) > 0;
        if (rewardNotConsumed)
        {
            var declines = Data.GetItemAmount(ratingDeclinedTransaction);
            if (declines > maxDeclines) rewardNotConsumed = false;
            else ShowNeverOption = declines == maxDeclines;
        }

        ShowStars = rewardNotConsumed;
        Update(0);
    }

    /// <summary>The reward item is consumed at most once: a second attempt finds none and grants nothing.</summary>
    private void giveReward()
    {
        Data.ExecuteTransaction(ratingRewardTransaction, buy: false, consume: true);
        ClosePopup();
        setupFromTransactions();
    }

    private void ClosePopup() => popupManager.ClosePopup(RatingPopup);

    /// <summary>Closed by anything, the back key and a close-all among them.</summary>
    void IPopupCloseListener.OnPopupClosed(string popup) => ShowRatingPopup = false;

    /// <summary>
    /// The unlock item, when the game names one, keeps the prompt hidden while the player holds it. Its name is read live,
    /// so that the remote configuration can change it while the game runs.
    /// </summary>
    private static bool IsUnlocked()
    {
        var unlock = Constants.Instance.GetRemoteString(UnlockTransactionSetting, newUser: true, sendEvent: false) ?? "";
        return Data.ContainsTransactionDefinition(unlock) && Data.GetItemAmount(unlock) <= 0;
    }

    private static int? ReadWholeNumber(string? text, int lowest, int highest, string what)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= lowest && number <= highest) return number;

        Log.Warning($"The rating prompt takes no {what} \"{text}\": it wants a whole number from {lowest} to {highest}.");
        return null;
    }
}
