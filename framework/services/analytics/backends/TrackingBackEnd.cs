/*
 * Implements the reports as named events that all run through the one abstract TrackEvent, so a
 * back end has to supply only that method and the four milestone reports. Virtual methods are the
 * places where wording or behaviour may differ. PurchaseValue and WithReferrer let a back end
 * change parts of the purchase events while their names stay the same.
 */
namespace Vorl;

/// <summary>Turns each report into the event that the channels have in common. A back end overrides what it words differently.</summary>
public abstract class TrackingBackEnd : TrackingProvider
{
    public abstract void TrackEvent(string eventId, Dictionary<string, object>? parameters);

    /// <summary>
    /// Passes null rather than an empty dictionary, so each override of the other overload has to
    /// accept null.
    /// </summary>
    public void TrackEvent(string eventId) => TrackEvent(eventId, null);

    public virtual void SetUserId(string id) { }

    public virtual void SetUserProperty(string key, string v) { }

    public virtual void TrackException(string msg, Exception? e) => TrackEvent("exception", new() { ["message"] = msg });

    public virtual void TrackLinearProgress(string lastStep) => TrackEvent(lastStep);

    /// <summary>
    /// Buying and consuming are independent: with both flags and an amount of 3, "Buy" and
    /// "Consume" events are sent, each with the amount. An amount of 1 or less is not mentioned.
    /// Both events share one dictionary, so TrackEvent must not change it.
    /// </summary>
    public void TrackTransaction(string transactionId, bool buy, bool consume, int amount)
    {
        Dictionary<string, object>? parameters = amount > 1 ? new() { ["amount"] = amount } : null;
        if (buy) TrackEvent($"Buy{transactionId}", parameters);
        if (consume) TrackEvent($"Consume{transactionId}", parameters);
    }

    /// <summary>
    /// Does nothing by default, so ad revenue reaches only a back end that overrides this.
    /// </summary>
    public virtual void TrackAdRevenueTransaction(int cents) { }

    public virtual void TrackRewardedVideo(string placement) => TrackEvent("watched_video", new() { ["placement"] = placement });

    public void TrackRewardedVideoAvailable(float timeSinceStart) => TrackEvent("rewarded_video_available", new() { ["time_since_start"] = timeSinceStart });

    public void TrackOpenedStore(string referrer) => TrackEvent("opened_store", new() { ["referrer"] = referrer });

    public void TrackClickIAPButton(string transactionId, string referrer) =>
        TrackEvent("iap_clicked", WithReferrer(new() { ["transaction_id"] = transactionId }, referrer));

    /// <summary>
    /// An empty referrer is omitted here for all back ends, without asking WithReferrer.
    /// </summary>
    public void TrackPurchaseFlowFinished(bool success, string referrer) => TrackEvent(
        success ? "purchase_flow_finished_success" : "purchase_flow_finished_fail",
        string.IsNullOrEmpty(referrer) ? null : new() { ["referrer"] = referrer });

    public void TrackPurchaseValidationDone(bool success, string transactionId, string currency, int valueInCent, string referrer)
    {
        // Name and value come as a pair because the unit differs: 499 cents are "value_in_cent"
        // 499 here, but an override may send a decimal amount under another name.
        var (valueName, value) = PurchaseValue(valueInCent);
        TrackEvent(
            success ? "purchase_validation_success" : "purchase_validation_fail",
            WithReferrer(new() { ["transaction_id"] = transactionId, ["currency"] = currency, [valueName] = value }, referrer));
    }

    public abstract void TrackTutorialCompleted();

    public abstract void TrackUserActivated();

    public abstract void TrackActivatedUserRetained();

    public abstract void TrackActivatedUserHooked();

    protected virtual (string Name, object Value) PurchaseValue(int cents) => ("value_in_cent", cents);

    /// <summary>
    /// Works on a copy, so the caller's dictionary stays as it was; an existing "referrer" entry
    /// would be replaced in the copy.
    /// </summary>
    protected virtual Dictionary<string, object> WithReferrer(Dictionary<string, object> parameters, string referrer) =>
        new(parameters) { ["referrer"] = referrer };
}
