namespace Vorl;

/// <summary>An analytics back end. It may throw: <see cref="Tracking"/> guards every call.</summary>
public interface TrackingProvider
{
    void SetUserId(string id);

    void TrackException(string msg, Exception? e);

    void TrackEvent(string eventId);

    /// <param name="parameters">Each value is an int, long, float, double, string or bool.</param>
    void TrackEvent(string eventId, Dictionary<string, object>? parameters);

    void TrackLinearProgress(string lastStep);

    void TrackTransaction(string transactionId, bool buy, bool consume, int amount);

    void TrackAdRevenueTransaction(int cents);

    void TrackRewardedVideo(string placement);

    void TrackOpenedStore(string referrer);

    void TrackClickIAPButton(string transactionId, string referrer);

    void TrackPurchaseFlowFinished(bool success, string referrer);

    void TrackPurchaseValidationDone(bool success, string transactionId, string currency, int valueInCent, string referrer);

    void TrackTutorialCompleted();

    void TrackUserActivated();

    void TrackActivatedUserRetained();

    void TrackActivatedUserHooked();

    void SetUserProperty(string key, string v);
}
