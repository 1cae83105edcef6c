namespace Vorl;

/// <summary>The service that supplies rewarded videos. It is called on the main thread.</summary>
public interface IAdService
{
    bool IsRewardedVideoAvailable { get; }

    /// <summary>Whether adverts may be tailored. It is told before <see cref="Initialize"/>, and of every change.</summary>
    void SetConsent(bool consent);

    void Initialize(AdServiceSetup setup, IAdListener listener);

    bool IsPlacementCapped(string? placement);

    void ShowRewardedVideo(string placement);

    void SetPaused(bool paused);
}

/// <summary>What an advert service is started with.</summary>
/// <param name="Segment">The values that sort this player into a user segment.</param>
public sealed record AdServiceSetup(string AppKey, IReadOnlyDictionary<string, string> Segment)
{
    public IReadOnlyDictionary<string, string> MetaData { get; } = new Dictionary<string, string> { ["do_not_sell"] = "true" };
}
