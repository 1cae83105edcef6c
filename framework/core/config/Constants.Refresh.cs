namespace Vorl;

public sealed partial class Constants
{
    // A slow answer lets the start go on, and is still taken when it comes.
    private const double LongestWaitAtStart = 3;
    private const double FetchTimeout = 60;

    private static readonly TimeSpan REFRESH_TIME = TimeSpan.FromMinutes(15);

    private Dictionary<string, ConfigValue> remoteValues = [];
    private bool remoteConfigInitialized;
    private bool isFetching;

    /// <summary>The first refresh has ended or is overdue, or there is no remote configuration.</summary>
    public bool Ready { get; private set; }

    /// <summary>Counts the activations of fetched values in this run.</summary>
    public int Version { get; private set; }

    /// <summary>Fetches the remote values and activates them in a later frame. When that fails, the earlier ones stay.</summary>
    public void RefreshRemoteConfig()
    {
        if (isFetching) return;

        Log.Info("RefreshRemoteConfig...");
        if (StartFetch() is not { } fetch)
        {
            Ready = true;
            return;
        }

        isFetching = true;
        TaskWatch.Start(fetch, FetchTimeout, () => EndFetch(fetch));
        TaskWatch.Start(fetch, LongestWaitAtStart, () => Ready |= !fetch.IsCompleted);
    }

    private static Task<IReadOnlyDictionary<string, string>>? StartFetch()
    {
        try
        {
            return Firebase.FirebaseReady ? Services.Find<IRemoteConfig>()?.Fetch(REFRESH_TIME) : null;
        }
        catch (Exception error)
        {
            Log.Error($"Remote Config failed: {error.Message}");
            return null;
        }
    }

    private void EndFetch(Task<IReadOnlyDictionary<string, string>> fetch)
    {
        try
        {
            if (fetch.IsCompletedSuccessfully) Activate(fetch.Result);
            else Log.Warning($"Constants fetch failed! {fetch.Exception?.GetBaseException().Message}".TrimEnd());
        }
        catch (Exception error)
        {
            Log.Error($"Fetch Task crash: {error.Message}");
        }

        (isFetching, Ready) = (false, true);
    }

    private void Activate(IReadOnlyDictionary<string, string> fetched)
    {
        remoteValues = ConfigValue.ParseAll(fetched.Where(entry => !string.IsNullOrEmpty(entry.Value)));
        remoteConfigInitialized = true;
        Version++;
        Log.Info("Constants fetched!");
        if (!Ready) Tracking.TrackEvent("RemoteConfigActive");
    }
}
