namespace Vorl;

/// <summary>A back end that drops every report for which it has no override.</summary>
public abstract class TrackingBackEnd : TrackingProvider
{
    public virtual void SetUserId(string id) { }

    public virtual void TrackException(string msg, Exception? e) { }

    public virtual void TrackEvent(string eventId) { }

    public virtual void TrackEvent(string eventId, Dictionary<string, object>? parameters) { }

    public virtual void TrackLinearProgress(string lastStep) { }

    public virtual void TrackTransaction(string transactionId, bool buy, bool consume, int amount) { }

    public virtual void TrackAdRevenueTransaction(int cents) { }

    public virtual void TrackRewardedVideo(string placement) { }

    public virtual void TrackOpenedStore(string referrer) { }

    public virtual void TrackClickIAPButton(string transactionId, string referrer) { }

    public virtual void TrackPurchaseFlowFinished(bool success, string referrer) { }

    public virtual void TrackPurchaseValidationDone(bool success, string transactionId, string currency, int valueInCent, string referrer) { }

    public virtual void TrackTutorialCompleted() { }

    public virtual void TrackUserActivated() { }

    public virtual void TrackActivatedUserRetained() { }

    public virtual void TrackActivatedUserHooked() { }

    public virtual void SetUserProperty(string key, string v) { }
}
