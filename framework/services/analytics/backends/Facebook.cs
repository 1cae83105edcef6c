/*
 * Sends events to the social network's service, which is looked up anew for each call, so an event
 * raised while none is registered is dropped. Constructing the back end starts the service, and
 * its answer leads either to an error in the log or to the activation of the app. Events are
 * forwarded without waiting for that answer.
 */
namespace Vorl;

/// <summary>The back end for the social network's app events.</summary>
public sealed class Facebook : TrackingBackEnd
{
    public Facebook() => Tracking.Guard(() => Service?.Initialize(OnFacebookInitialized));

    private static ISocialEvents? Service => Services.Find<ISocialEvents>();

    public override void TrackEvent(string eventId, Dictionary<string, object>? parameters) => Service?.LogAppEvent(eventId, parameters);

    public override void TrackTutorialCompleted() => TrackEvent("fb_mobile_tutorial_completion", new() { ["fb_success"] = 1 });

    public override void TrackUserActivated() => TrackEvent("fb_mobile_complete_registration", new() { ["fb_registration_method"] = "default" });

    public override void TrackActivatedUserRetained() => TrackEvent("fb_mobile_add_payment_info", new() { ["fb_success"] = 1 });

    public override void TrackActivatedUserHooked() => TrackEvent("fb_mobile_initiated_checkout", new()
    {
        ["fb_content_id"] = "default",
        ["fb_content_type"] = "default",
        ["fb_num_items"] = 1,
        ["fb_payment_info_available"] = 1,
        ["fb_currency"] = "USD",
    });

    private static void OnFacebookInitialized(bool isInitialized)
    {
        if (!isInitialized)
        {
            Log.Error("Error while initializing Facebook SDK.");
            return;
        }

        // The options are set before ActivateApp, so they are already in place when the activation
        // is reported.
        Service?.SetDataProcessingOptions([]);
        Service?.ActivateApp();
    }
}
