/*
 * Sends the league requests to join, to fetch entries and to collect a reward, each started on the
 * main thread through the data provider. Missing ids are answered at once through the callback,
 * without a request. Joining and collecting can bring a newer account record, which is stored
 * before the caller's callback runs.
 */
using static Vorl.MainThreadDispatcher;

namespace Vorl;

// The league manager's requests.
public sealed partial class TuvoManagerImpl
{
    /// <summary>
    /// Null when there is no league manager or no current campaign; the requests then carry null.
    /// </summary>
    public string? GetCurrentLeagueCampaignHashId() => VorlMain.Instance.DataManager.LeagueManager?.CurrentCampaign?.campaignHashId;

    /// <summary>
    /// A refused call still gets a response object with its error set, so the callback need not
    /// expect null here.
    /// </summary>
    public override void JoinLeague(string? gameUserId, string? leagueId, Action<TuvoJoinLeagueResponse> callback)
    {
        if (string.IsNullOrEmpty(gameUserId)) callback(new() { error = "gameuserid is null or empty!" });
        else if (string.IsNullOrEmpty(leagueId)) callback(new() { error = "leagueId is null or empty!" });
        else
        {
            ExecuteOnMainThread(tuvoDataProvider.JoinLeague(TuvoUser?.id, gameUserId, Platform.GetPlayerName(), Platform.DeviceId, leagueId, gameId,
                GetCurrentLeagueCampaignHashId(), answer => OnLeagueJoined(answer, callback)));
        }
    }

    public override void FetchLeague(string? leagueId, string? sortKey, string? startSortKey, string? endSortKey,
        Action<List<TuvoFetchLeagueResponseItem>?> callback)
    {
        // Null tells the caller that nothing was requested; an empty list would look like a league
        // without entries.
        if (string.IsNullOrEmpty(leagueId) || string.IsNullOrEmpty(sortKey)) callback(null);
        else
        {
            ExecuteOnMainThread(tuvoDataProvider.FetchLeague(gameId, leagueId, TuvoUser?.id, sortKey, startSortKey, endSortKey,
                GetCurrentLeagueCampaignHashId(), callback));
        }
    }

    public override void CollectLeagueReward(string? gameUserId, string? leagueId, string? sortKey, string? startSortKey, string? endSortKey,
        Action<TuvoCollectLeagueRewardResponse?> callback)
    {
        // Only the league id and sort key are checked; gameUserId is passed on as it is, even when
        // null.
        if (string.IsNullOrEmpty(leagueId) || string.IsNullOrEmpty(sortKey)) callback(null);
        else
        {
            ExecuteOnMainThread(tuvoDataProvider.CollectLeagueReward(gameId, leagueId, TuvoUser?.id, gameUserId, sortKey, startSortKey, endSortKey,
                answer => OnRewardCollected(answer, callback)));
        }
    }

    /// <summary>
    /// The account is replaced only by a complete record in an answer without an error. The
    /// callback runs in either case, after the replacement, so it already sees the new account.
    /// </summary>
    private void OnLeagueJoined(TuvoJoinLeagueResponse answer, Action<TuvoJoinLeagueResponse> callback)
    {
        if (!string.IsNullOrEmpty(answer.error)) Log.Error(answer.error);
        else if (answer.tuvoUser is { } user && user.IsComplete()) ReplaceAccount(user, $"LEAGUE ADDED TO Tuvo User: {user}");

        callback(answer);
    }

    private void OnRewardCollected(TuvoCollectLeagueRewardResponse answer, Action<TuvoCollectLeagueRewardResponse> callback)
    {
        // Sets the record directly and not through ReplaceAccount as joining does. An answer with
        // an error leaves the account unchanged but still reaches the callback.
        if (string.IsNullOrEmpty(answer.error) && answer.tuvoUser is { } user && user.IsComplete()) TuvoUser = user;
        callback(answer);
    }
}
