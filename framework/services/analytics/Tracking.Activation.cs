using static Vorl.ActivationComponent;

namespace Vorl;

// Milestones that are reported once per installation, in whatever order the player earns their flags.
public sealed partial class Tracking
{
    private const string ActivationKey = "ActivationComponent";

    // "AdsPlayed" starts over with every ten cents, so at most advert prices it never reaches ten.
    private const string TotalVideosKey = "TotalAdsPlayed";

    private static readonly (ActivationComponent Required, Action<TrackingProvider> Report)[] milestones =
    [
        (TutorialCompleted, provider => provider.TrackTutorialCompleted()),
        (TutorialCompleted | VideoWatched, provider => provider.TrackUserActivated()),
        (TutorialCompleted | VideoWatched | SecondDay, provider => provider.TrackActivatedUserRetained()),
        (TutorialCompleted | VideoWatched | SecondDay | TenVideosWatched | FifthDay, provider => provider.TrackActivatedUserHooked()),
    ];

    /// <summary>Only the first call reports, so it may be made every frame.</summary>
    public static void TrackTutorialCompleted() => setActivationComponent(TutorialCompleted);

    private static void CountVideoForActivation()
    {
        setActivationComponent(VideoWatched);
        if (AddToCounter(TotalVideosKey, 1) >= 10) setActivationComponent(TenVideosWatched);
    }

    private static void setActivationComponent(ActivationComponent flag)
    {
        var before = (ActivationComponent)Device.Preferences.GetInt(ActivationKey);
        var after = before | flag;
        if (after == before) return;

        foreach (var (required, report) in milestones)
        {
            if (after.HasFlag(required) && !before.HasFlag(required)) Forward(report);
        }

        Device.Preferences.SetInt(ActivationKey, (int)after);
    }
}
