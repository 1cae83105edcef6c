/*
 * Sends the player's account, game, news and tracking requests to a TuvoDataProvider component,
 * running its routines through ExecuteOnMainThread. OnCreated has to run first, because it
 * supplies both the provider and the game id that the requests use. An answer that carries an
 * account goes through ReplaceAccount, which swaps TuvoUser and then announces the change.
 * Campaign answers go through TakeCampaigns, which replaces the list and signals news.
 */
using static Vorl.MainThreadDispatcher;

namespace Vorl;

/// <summary>The manager that talks to the player network.</summary>
public sealed partial class TuvoManagerImpl : TuvoManager
{
    private TuvoDataProvider tuvoDataProvider = null!;
    /// <summary>
    /// Lower-cased remote setting, or empty when the setting has no value; it selects this game's
    /// saves within the account.
    /// </summary>
    private string gameId = "";

    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;

    private bool IsLoggedIn => TuvoIsReady && TuvoUser is not null;

    public override void AddGame(string? gameUserId, string? authToken, Dictionary<string, string>? meta, Action<TuvoUser?>? callback)
    {
        // A null reason means that both strings are filled and an account is loaded, which the
        // null-forgiving arguments below rely on.
        if (FindReasonNotToAdd(gameUserId, authToken) is { } reason)
        {
            Log.Info($"TuvoManager::AddGame {reason}");
            callback?.Invoke(null);
            return;
        }

        Log.Info($"TuvoManager::AddGame {gameUserId}");
        ExecuteOnMainThread(tuvoDataProvider.AddGame(gameUserId!, authToken!, meta, user =>
        {
            // The callback gets the new account after TuvoUser is set but before the change is
            // announced. A null answer leaves the current account in place.
            if (user is null) callback?.Invoke(null);
            else ReplaceAccount(user, $"AddGame Received Tuvo User: {user} after adding game", callback);
        }));
    }

    public override void UpdateGame(string gameUserId, Dictionary<string, string> meta)
    {
        // Without a login nothing is sent and nothing is logged.
        if (IsLoggedIn) ExecuteOnMainThread(tuvoDataProvider.UpdateGame(gameUserId, meta, user => TakeAnswerTo(nameof(UpdateGame), user)));
    }

    public override void DeleteGame(string gameUserId)
    {
        if (IsLoggedIn) ExecuteOnMainThread(tuvoDataProvider.DeleteGame(gameUserId, user => TakeAnswerTo(nameof(DeleteGame), user)));
    }

    public override void GetNews()
    {
        if (TuvoUser is not null) ExecuteOnMainThread(tuvoDataProvider.GetCampaigns(TakeCampaigns));
    }

    public override void DeleteTuvoAccount(Action<bool> callback)
    {
        if (TuvoUser is not null) ExecuteOnMainThread(tuvoDataProvider.DeleteTuvoAccount(callback));
    }

    /// <summary>
    /// Needs no account: the user id is sent as null while none is loaded.
    /// </summary>
    public override void RequestConversionValue(float adRevenue, string iapCurrency, float iapRevenue, Action<int> callback) =>
        ExecuteOnMainThread(tuvoDataProvider.RequestConversionValue(TuvoUser?.id, gameId, adRevenue, iapCurrency, iapRevenue, callback));

    public override void RequestPredictionValue(Action<float> callback) =>
        ExecuteOnMainThread(tuvoDataProvider.RequestPredictionValue(TuvoUser?.id, gameId, callback));

    public override void TrackEvent(string eventName, Dictionary<string, object>? attributes) =>
        ExecuteOnMainThread(tuvoDataProvider.TrackEvent(TuvoUser?.id, gameId, eventName, attributes));

    public override void TrackEngagementEvent(EngagementTrackingTypes engagementTrackingType, IReadOnlyList<string> campaignIds) =>
        TrackEvent(engagementTrackingType.ToString(), new() { ["campaignIds"] = campaignIds });

    protected override void OnCreated()
    {
        // Campaign and news texts come in the language of the request: the save's own language, applied after the
        // login, and the player's choice in the options both ask for them again.
        LumoLocalization.OnLocalizationChanged += GetNews;
        tuvoDataProvider = ViewObject.GetOrAdd<TuvoDataProvider>();
        gameId = Constants.Instance.GetRemoteString(nameof(Constants.Type.GamePrefix), newUser: false, sendEvent: true)?.ToLowerInvariant() ?? "";
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this manager reachable and still
    /// call it after its end.
    /// </summary>
    protected override void OnDestroyed() => LumoLocalization.OnLocalizationChanged -= GetNews;

    private string? FindReasonNotToAdd(string? gameUserId, string? authToken)
    {
        if (string.IsNullOrEmpty(gameUserId) || string.IsNullOrEmpty(authToken)) return "gameUserId or authToken null, aborting...";
        if (TuvoUser is null) return "No TuvoUser loaded, aborting...";

        // The account check above must come first, since this reads the account's saves. Only
        // saves under this gameId are compared.
        return TuvoUser.GetSavegames(gameId).Any(game => game.id == gameUserId)
            ? $"Already found game with user {gameUserId} when trying to add game to Tuvo user, skipping..."
            : null;
    }

    private void TakeAnswerTo(string operation, TuvoUser? user)
    {
        if (user is not null) ReplaceAccount(user, $"{operation} Received Tuvo User: {user}");
    }

    private void ReplaceAccount(TuvoUser user, string logLine, Action<TuvoUser>? beforeAnnouncing = null)
    {
        Log.Info($"TuvoManager::{logLine}");
        // Kept before the overwrite, because the announcement passes both the new and the previous
        // account.
        var oldUser = TuvoUser;
        TuvoUser = user;
        beforeAnnouncing?.Invoke(user);
        onTuvoUserChanged(user, oldUser);
    }

    private void TakeCampaigns(List<TuvoCampaign>? campaigns)
    {
        // Null keeps the old campaigns and signals nothing, whereas an empty list replaces them
        // and is announced.
        if (campaigns is null) return;

        Campaigns = campaigns;
        onTuvoNewNews();
    }
}
