using System.Collections;

namespace Vorl;

// The game user as whom the backend knows this device, and changes of it.
public sealed partial class PlatformManager
{
    private static readonly Wait MetaDataInterval = Wait.Seconds(1);

    private bool syncInProgress;
    private Routine? loginRoutine;

    /// <summary>Empty while none is known.</summary>
    public string UserId { get; private set; } = "";

    public string? GameAuthToken { get; private set; } = "";

    /// <summary>The credentials have been looked for, whether or not there were any.</summary>
    public bool LoggedIn { get; private set; }

    public bool IsGuest { get; private set; } = true;

    private bool HasUserId => UserId is not ("" or "0");

    /// <summary>Drops the local game and goes on as that game user, or without an id as a guest with a new game. Sign-ins stay.</summary>
    public void ForceNewUser(string? userId, string? password)
    {
        LoggedIn = false;
        IsGuest = true;
        AbandonRegistration();
        var signIns = authProviders.Values.SelectMany(provider => provider.getPlayerPrefValues()).ToList();

        var credentials = string.IsNullOrEmpty(userId) ? null : new Credentials(userId, password ?? "");
        if (credentials is null) StartNewGame();
        else SwitchTo(credentials);

        foreach (var (key, value) in signIns) Device.Preferences.SetString(key, value);
        if (credentials is null) CredentialStore.Delete();
        else CredentialStore.Save(credentials);

        // Not read back from the disk, where a failed write would have left the previous user.
        LogInAs(credentials);
    }

    private void StartNewGame()
    {
        syncInProgress = true;
        Log.Info("ForceNewUser!");
        (UserId, GameAuthToken) = ("", null);
        VorlMain.Instance.CreateNewGame();
        syncInProgress = false;
    }

    private void SwitchTo(Credentials credentials)
    {
        Log.Info($"ForceChangeUser {credentials.UserId}");
        (UserId, GameAuthToken) = credentials;
        VorlMain.Instance.SwitchUser();
    }

    private void LogInAs(Credentials? credentials)
    {
        if (credentials is not null)
        {
            BecomeGameUser(credentials);
            Log.Info("AuthData loaded!");
        }

        loginRoutine?.Stop();
        loginRoutine = StartRoutine(FinishLogin());
    }

    private void BecomeGameUser(Credentials credentials)
    {
        (UserId, GameAuthToken) = credentials;
        IsGuest = false;
        Tracking.SetUserId(UserId);
    }

    private IEnumerator FinishLogin()
    {
        yield return null;
        LoggedIn = true;

        do yield return MetaDataInterval;
        while (Data.CurrentData is null || Network.TuvoUser is null);
        Network.UpdateGame(UserId, VorlMain.Instance.GetVexaHubMetaData());
    }

    private void OnAccountChanged(TuvoUser? user, TuvoUser? oldUser)
    {
        if (user is not null && (oldUser is null || user.id != oldUser.id)) StartRoutine(CheckForOldSavegames(user));
    }

    /// <summary>A registered game joins the account; a guest takes up the account's newest game.</summary>
    private IEnumerator CheckForOldSavegames(TuvoUser account)
    {
        if (!LoggedIn) yield return null;

        var gameId = Constants.Instance.GetString(Constants.Type.GamePrefix) ?? "";
        if (HasUserId && !IsLinkedTo(account, gameId)) LinkToAccount();
        else if (IsGuest || !HasUserId) TakeOver(account.GetNewestSavegame(gameId));
    }

    private void TakeOver(TuvoGame? savegame)
    {
        // Without both id and token the cloud save could never be fetched, and the local game would be gone for nothing.
        if (Credentials.From(savegame?.id, savegame?.authToken) is { } credentials) ForceNewUser(credentials.UserId, credentials.Token);
    }

    private bool IsLinkedTo(TuvoUser account, string gameId) =>
        account.gameUsers?.GetValueOrDefault(gameId)?.Exists(game => game.id == UserId && game.authToken == GameAuthToken) ?? false;

    private void LinkToAccount() => Network.AddGame(UserId, GameAuthToken, null, null);
}
