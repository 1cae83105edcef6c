/*
 * Enters a game user in a league, reads the league's rows and collects its reward, each with one
 * POST. The methods are not iterators themselves: they build the record, token included, at the
 * call, and nothing is sent until the returned routine runs. Post then writes the record as JSON,
 * waits and passes the request to the lambda that makes the callback's argument. A failed join or
 * collection arrives as an answer with its error set, a failed fetch as null.
 */
using System.Collections;

namespace Vorl;

// The three league endpoints.
public sealed partial class TuvoDataProvider
{
    public IEnumerator JoinLeague(string? tuvoId, string gameUserId, string? name, string? fcmPushToken, string leagueId, string gameId,
        string? campaignHashId, Action<TuvoJoinLeagueResponse> callback)
    {
        // The token is taken now, not when the routine starts. It is null if tuvoId is not the
        // current account's id, and the request still goes out.
        var record = new TuvoJoinLeagueRequest
        {
            id = tuvoId,
            gameuserid = gameUserId,
            name = name,
            fcmpushtoken = fcmPushToken,
            leagueid = leagueId,
            app = gameId,
            campaignhashid = campaignHashId,
            tuvoAuthToken = TokenOf(tuvoId),
        };
        // An answer that does not name the league it entered cannot be read as an entry.
        return Post("joinleague", () => Json.Write(record), request => callback(
            Read<TuvoJoinLeagueResponse>(request) is { leagueId.Length: > 0 } answer
                ? answer
                : new() { error = $"Issue while joining the league {leagueId}: {DescribeFailure(request)}" }));
    }

    public IEnumerator FetchLeague(string gameId, string leagueId, string? tuvoId, string sortKey, string? startSortKey, string? endSortKey,
        string? campaignHashId, Action<List<TuvoFetchLeagueResponseItem>?> callback)
    {
        var record = new TuvoFetchLeagueRequest
        {
            app = gameId,
            leagueid = leagueId,
            tuvoid = tuvoId,
            sortkey = sortKey,
            startsortkey = startSortKey,
            endsortkey = endSortKey,
            campaignhashid = campaignHashId,
            tuvoAuthToken = TokenOf(tuvoId),
        };
        // Null means a failed request or unreadable JSON; a league without rows gives an empty
        // list, and null rows are dropped.
        return Post("fetchleague", () => Json.Write(record), request => callback(ReadList<TuvoFetchLeagueResponseItem>(request)));
    }

    /// <summary>
    /// The callback's answer is never null: "{}" parses but has no rewards, so it becomes an error,
    /// while rewards that are present but empty pass.
    /// </summary>
    public IEnumerator CollectLeagueReward(string gameId, string leagueId, string? tuvoId, string? gameuserid, string sortKey, string? startSortKey,
        string? endSortKey, Action<TuvoCollectLeagueRewardResponse> callback)
    {
        var record = new TuvoCollectLeagueRewardRequest
        {
            app = gameId,
            leagueid = leagueId,
            id = tuvoId,
            gameuserid = gameuserid,
            sortkey = sortKey,
            startsortkey = startSortKey,
            endsortkey = endSortKey,
            tuvoAuthToken = TokenOf(tuvoId),
        };
        // Nor can one without the rewards that it collected be read as a collection.
        return Post("collectleaguereward", () => Json.Write(record), request => callback(
            Read<TuvoCollectLeagueRewardResponse>(request) is { rewards: not null } answer
                ? answer
                : new() { error = $"Issue while collecting the league reward for {leagueId}: {DescribeFailure(request)}" }));
    }

    /// <summary>The token of the current account, when it is the one named.</summary>
    private static string? TokenOf(string? tuvoId) =>
        VorlMain.Instance.TuvoManager.TuvoUser is { } account && account.id == tuvoId ? account.authToken : null;
}
