namespace Vorl;

/// <summary>The back end for the player network.</summary>
public sealed class VexaHubTracking : TrackingBackEnd
{
    // The manager only exists once the dependency check has ended.
    public override void TrackEvent(string eventId, Dictionary<string, object>? parameters) => VorlMain.Instance?.TuvoManager?.TrackEvent(eventId, parameters);

    public override void TrackTutorialCompleted() => TrackEvent("TutorialCompleted");

    public override void TrackUserActivated() => TrackEvent("UserActivated");

    public override void TrackActivatedUserRetained() => TrackEvent("ActivatedUserRetained");

    public override void TrackActivatedUserHooked() => TrackEvent("ActivatedUserHooked");
}
