namespace Vorl;

public delegate void TuvoUserAvailable(TuvoUser user);

public delegate void TuvoUserChanged(TuvoUser? user, TuvoUser? oldUser);

public delegate void TuvoNewNews();

/// <summary>The game's one entry to the player network. Operations do nothing unless an implementation serves them.</summary>
public abstract class TuvoManager : Component
{
    public const string VEXAHUB_API_VERSION = "2";

    /// <summary>A login has succeeded.</summary>
    public event TuvoUserAvailable? OnTuvoUserAvailable;

    /// <summary>The account record was replaced, by the same account's or another's.</summary>
    public event TuvoUserChanged? OnTuvoUserChanged;

    public event TuvoNewNews? OnTuvoNewNews;

    /// <summary>Null until the first successful login.</summary>
    public TuvoUser? TuvoUser { get; protected set; }

    /// <summary>Null until the first campaigns have arrived.</summary>
    public List<TuvoCampaign>? Campaigns { get; protected set; }

    public bool TuvoIsReady { get; protected set; }

    /// <summary>The latest login has failed and its chain has no retry to come, so there is nothing for the start to wait for.</summary>
    public bool LoginFailed { get; protected set; }

    /// <summary>The game's id on the network, as this build has it.</summary>
    internal static string? ShippedGameId => Constants.Instance.GetString(Constants.Type.GamePrefix)?.ToLowerInvariant();

    public virtual void Login(bool isRetry) { }

    public virtual void AddGame(string? gameUserId, string? authToken, Dictionary<string, string>? meta, Action<TuvoUser?>? callback) { }

    public virtual void UpdateGame(string gameUserId, Dictionary<string, string> meta) { }

    public virtual void DeleteGame(string gameUserId) { }

    public virtual void GetNews() { }

    public virtual void DeleteTuvoAccount(Action<bool> callback) { }

    public virtual void RequestConversionValue(float adRevenue, string iapCurrency, float iapRevenue, Action<int> callback) { }

    public virtual void RequestPredictionValue(Action<float> callback) { }

    public virtual void TrackEvent(string eventName, Dictionary<string, object>? attributes) { }

    public virtual void TrackEngagementEvent(EngagementTrackingTypes engagementTrackingType, IReadOnlyList<string> campaignIds) { }

    public virtual void JoinLeague(string? gameUserId, string? leagueId, Action<TuvoJoinLeagueResponse> callback) { }

    public virtual void FetchLeague(string? leagueId, string? sortKey, string? startSortKey, string? endSortKey,
        Action<List<TuvoFetchLeagueResponseItem>?> callback)
    { }

    public virtual void CollectLeagueReward(string? gameUserId, string? leagueId, string? sortKey, string? startSortKey, string? endSortKey,
        Action<TuvoCollectLeagueRewardResponse?> callback)
    { }

    /// <summary>Drops every handler that is a method of a view model. The app root calls it when the view models' game is gone.</summary>
    internal void ForgetViewModels()
    {
        foreach (var handler in OfViewModels(OnTuvoUserAvailable)) OnTuvoUserAvailable -= handler;
        foreach (var handler in OfViewModels(OnTuvoUserChanged)) OnTuvoUserChanged -= handler;
        foreach (var handler in OfViewModels(OnTuvoNewNews)) OnTuvoNewNews -= handler;
    }

    protected void onTuvoUserAvailable(TuvoUser user) => OnTuvoUserAvailable?.Invoke(user);

    protected void onTuvoUserChanged(TuvoUser? user, TuvoUser? oldUser) => OnTuvoUserChanged?.Invoke(user, oldUser);

    protected void onTuvoNewNews() => OnTuvoNewNews?.Invoke();

    private static IEnumerable<T> OfViewModels<T>(T? handlers) where T : Delegate =>
        handlers?.GetInvocationList().Where(handler => handler.Target is Context).Cast<T>() ?? [];
}
