namespace Vorl;

/// <summary>Hears an advert service's events, all but <see cref="OnRewarded"/> on the main thread.</summary>
public interface IAdListener
{
    void OnAvailabilityChanged(bool available);

    void OnOpened();

    void OnStarted();

    void OnEnded();

    /// <summary>May come on any thread, and before or after <see cref="OnClosed"/>.</summary>
    void OnRewarded(AdReward reward);

    void OnClosed();

    void OnShowFailed(AdError? error);

    void OnSegmentReceived(string name);

    void OnImpression(AdImpression impression);
}

/// <summary>What the service says that a watched video has earned.</summary>
public sealed record AdReward(string Name, int Amount, string Placement);

/// <summary>Why the service could not show a video.</summary>
public sealed record AdError(int Code, string Description);
