namespace Zumbra;

/// <summary>
/// The popup "EventCollection": the rewards that the ended event has left to claim. Its rows are those of the joined event
/// alone, also while the next event is announced or runs.
/// </summary>
public sealed class EventCollectionContext : EventBaseContext
{
    public const string OfflineTitle = "EventCollectionOfflineTitle";
    public const string OfflineText = "EventCollectionOfflineText";

    private readonly GameContext gameContext;

    public EventCollectionContext(string eventName, GameContext gameContext, PopupManager popupManager, EventManager eventManager)
        : base(eventName, popupManager, eventManager)
    {
        this.gameContext = gameContext;
        var joined = gameContext.Model.SaveData.EventJoined;
        FillRewards(EventManager.RewardsByTierOf(joined), EventManager.TierNamesOf(joined), gameContext);
    }

    /// <summary>Grants every pending reward and sends it flying to where it is kept; without the player network it keeps them for later.</summary>
    public void OnClaim()
    {
        if (VorlMain.Instance.TuvoManager is not { TuvoIsReady: true })
        {
            PopupManager.CloseAllPopups();
            PopupManager.OpenPopup(SharedPopups.Generic, new GenericPopupContext(PopupManager, OfflineTitle, OfflineText));
            return;
        }

        EventManager.ClaimEventRewards += ShowClaimed;
        try
        {
            EventManager.ClaimEarnedRewards(EventManager.VipRewardNameOf(gameContext.Model.SaveData.EventJoined ?? ""));
        }
        finally
        {
            EventManager.ClaimEventRewards -= ShowClaimed;
        }
        PopupManager.CloseAllPopups();
    }

    private void ShowClaimed(OrderedDictionary<string, List<string>> rewards)
    {
        foreach (var item in rewards.Values.SelectMany(items => items))
        {
            if (Definitions.RESOURCE_VALUES.GetValueOrDefault(item)?.Icon is { } icon) gameContext.Feedback = new ItemFeedbackContext(icon, TargetOf(item));
        }
        gameContext.Feedback = null;
    }

    private static FeedbackTarget TargetOf(string item) => item switch
    {
        EventJoinContext.PremiumItem => FeedbackTarget.Shop,
        "ProductResource" => FeedbackTarget.UpgradeableProducts,
        _ => FeedbackTarget.BottomInventory,
    };
}
