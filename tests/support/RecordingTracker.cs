/*
 * Keeps what the game tracks in memory, for a test to read afterwards. Install makes a tracker and
 * registers it with Tracking, which then passes the calls on to it. Events are stored with their
 * parameters, while exceptions, the user id and user properties have places of their own. The
 * remaining calls go through Record, which turns each into one line of text.
 */
namespace Zumbra.Tests;

/// <summary>An analytics back end that keeps what it is told.</summary>
internal sealed class RecordingTracker : TrackingProvider
{
    /// <summary>
    /// Holds the caller's dictionary itself and not a copy, so a change made after the call shows
    /// here. An id tracked twice has two entries, of which ParametersOf reads the later.
    /// </summary>
    private readonly List<(string Id, Dictionary<string, object>? Parameters)> events = [];

    /// <summary>The ids of the events, in order.</summary>
    public IReadOnlyList<string> Events => [.. events.Select(tracked => tracked.Id)];

    /// <summary>Every call but events, exceptions, the user id and properties, such as "TrackTransaction(Gems, True, False, 1)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The messages of the reported exceptions.</summary>
    public List<string> Exceptions { get; } = [];

    public Dictionary<string, string> UserProperties { get; } = [];
    public string? UserId { get; private set; }

    /// <summary>Adds a new one to the current app.</summary>
    public static RecordingTracker Install()
    {
        var tracker = new RecordingTracker();
        Tracking.AddTrackingProvider(tracker);
        return tracker;
    }

    /// <summary>The parameters of the last event with this id.</summary>
    public Dictionary<string, object> ParametersOf(string eventId) => events.Last(tracked => tracked.Id == eventId).Parameters ?? [];

    public void SetUserId(string id) => UserId = id;

    /// <summary>
    /// A key set again replaces its value, so only the last one can be read.
    /// </summary>
    public void SetUserProperty(string key, string v) => UserProperties[key] = v;

    /// <summary>
    /// Only the message is kept; the exception itself is dropped.
    /// </summary>
    public void TrackException(string msg, Exception? e) => Exceptions.Add(msg);

    /// <summary>
    /// Stored with null parameters, which ParametersOf gives back as an empty dictionary.
    /// </summary>
    public void TrackEvent(string eventId) => TrackEvent(eventId, null);

    public void TrackEvent(string eventId, Dictionary<string, object>? parameters) => events.Add((eventId, parameters));

    public void TrackLinearProgress(string lastStep) => Record(nameof(TrackLinearProgress), lastStep);

    public void TrackTransaction(string transactionId, bool buy, bool consume, int amount) =>
        Record(nameof(TrackTransaction), transactionId, buy, consume, amount);

    public void TrackAdRevenueTransaction(int cents) => Record(nameof(TrackAdRevenueTransaction), cents);

    public void TrackRewardedVideo(string placement) => Record(nameof(TrackRewardedVideo), placement);

    public void TrackOpenedStore(string referrer) => Record(nameof(TrackOpenedStore), referrer);

    public void TrackClickIAPButton(string transactionId, string referrer) => Record(nameof(TrackClickIAPButton), transactionId, referrer);

    public void TrackPurchaseFlowFinished(bool success, string referrer) => Record(nameof(TrackPurchaseFlowFinished), success, referrer);

    public void TrackPurchaseValidationDone(bool success, string transactionId, string currency, int valueInCent, string referrer) =>
        Record(nameof(TrackPurchaseValidationDone), success, transactionId, currency, valueInCent, referrer);

    public void TrackTutorialCompleted() => Record(nameof(TrackTutorialCompleted));

    public void TrackUserActivated() => Record(nameof(TrackUserActivated));

    public void TrackActivatedUserRetained() => Record(nameof(TrackActivatedUserRetained));

    public void TrackActivatedUserHooked() => Record(nameof(TrackActivatedUserHooked));

    /// <summary>
    /// Tests compare this text, so the order of the arguments and the method names, taken by
    /// nameof, are part of what they expect. A call without arguments reads
    /// "TrackTutorialCompleted()".
    /// </summary>
    private void Record(string operation, params object[] arguments) => Calls.Add($"{operation}({string.Join(", ", arguments)})");
}
