/*
 * Plays the advert service for tests: Initialize keeps the listener, and the test raises events
 * through it or through Reward. Showing a video records its placement and reports it opened within
 * the same call.
 */
namespace Zumbra.Tests;

/// <summary>An advert service whose events the test raises.</summary>
internal sealed class ScriptedAdService : IAdService
{
    public bool IsRewardedVideoAvailable { get; set; }
    public string CappedPlacement { get; set; } = "";
    public Exception? ShowError { get; set; }
    public AdServiceSetup? Setup { get; private set; }
    /// <summary>
    /// Null until the provider has called Initialize, so a test must start the app before raising
    /// events.
    /// </summary>
    public IAdListener Events { get; private set; } = null!;
    public List<bool> Consents { get; } = [];
    public List<string> Shown { get; } = [];

    public void SetConsent(bool consent) => Consents.Add(consent);

    public void Initialize(AdServiceSetup setup, IAdListener listener) => (Setup, Events) = (setup, listener);

    public bool IsPlacementCapped(string? placement) => placement == CappedPlacement;

    public void SetPaused(bool paused) { }

    public void ShowRewardedVideo(string placement)
    {
        // Thrown before anything is recorded, so a failed show never appears in Shown.
        if (ShowError is not null) throw ShowError;

        Shown.Add(placement);
        Events.OnOpened();
    }

    /// <summary>
    /// Uses the latest placement shown, and throws if there has been none.
    /// </summary>
    public void Reward() => Events.OnRewarded(new AdReward("Coins", 1, Shown[^1]));
}
