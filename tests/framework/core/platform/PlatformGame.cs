using System.Collections;

namespace Zumbra.Tests;

/// <summary>A tiny game whose platform facade talks to scripted providers.</summary>
internal sealed class PlatformGame : IDisposable
{
    public const string CredentialsFile = "authdata.dat";

    /// <summary>Builds the scene; no frame has run yet.</summary>
    public PlatformGame(bool cloudSaves = true)
    {
        Game = new TinyGame(new() { Consts = { ["UseCloudSave"] = cloudSaves } });
        Tracker = RecordingTracker.Install();
        // The providers join before the first frame, so they are present when the game starts
        // loading.
        foreach (var component in new Component[] { Network, Backend, Email, Adverts, Store }) Game.Main.ViewObject.Add(component);
    }

    public TinyGame Game { get; }
    public RecordingTracker Tracker { get; }
    public ScriptedNetwork Network { get; } = new();
    public ScriptedBackend Backend { get; } = new();
    public ScriptedEmail Email { get; } = new();
    public ScriptedAdverts Adverts { get; } = new();
    public ScriptedStore Store { get; } = new();

    public PlatformManager Platform => Game.Main.PlatformManager;
    public MemoryFolder Files => (MemoryFolder)Game.Device.Files;
    public IPreferences Preferences => Game.Device.Preferences;

    public static PlatformGame Start(string? credentials = null, bool cloudSaves = true)
    {
        var app = new PlatformGame(cloudSaves);
        // The file must exist before the game runs, because the user is loaded on the way to the
        // game.
        if (credentials is not null) app.Files.WriteText(CredentialsFile, credentials);
        app.Game.RunToGame();
        return app;
    }

    /// <summary>The facade, the file and the preferences all agree on this game user, and the log does not know the token.</summary>
    public void AssertGameUser(string userId, string token)
    {
        Assert.Equal((userId, token, false), (Platform.UserId, Platform.GameAuthToken, Platform.IsGuest));
        Assert.Equal($"{userId};{token}", Files.ReadText(CredentialsFile));
        Assert.Equal((userId, token), (Preferences.GetString("USER_ID"), Preferences.GetString("AUTH_TOKEN")));
        Assert.Equal(userId, Tracker.UserId);
        // The whole log is searched, so a test's token must be a word that the log would not
        // contain for another reason.
        Assert.DoesNotContain(token, Game.Log.ToString());
    }

    public void Dispose() => Game.Dispose();

    internal sealed class ScriptedNetwork : TuvoManager
    {
        /// <summary>
        /// Ready from the start, so no login waits for the network to be set up.
        /// </summary>
        public ScriptedNetwork() => TuvoIsReady = true;

        /// <summary>Whether each login was a retry.</summary>
        public List<bool> Logins { get; } = [];

        public List<string> Linked { get; } = [];
        public List<string> Updated { get; } = [];

        public override void Login(bool isRetry) => Logins.Add(isRetry);

        /// <summary>
        /// Only the id and token are kept; the callback is not invoked, so a link never reports
        /// back.
        /// </summary>
        public override void AddGame(string? gameUserId, string? authToken, Dictionary<string, string>? meta, Action<TuvoUser?>? callback) =>
            Linked.Add($"{gameUserId};{authToken}");

        public override void UpdateGame(string gameUserId, Dictionary<string, string> meta) => Updated.Add(gameUserId);

        /// <summary>
        /// Without savegames this is an account that has no game yet. Each call builds a new user
        /// object, even for the same account id, so a repeated account can only be recognised by
        /// its id.
        /// </summary>
        public void Answer(string accountId, params List<TuvoGame> savegames)
        {
            var oldUser = TuvoUser;
            TuvoUser = new() { id = accountId, gameUsers = new() { ["qel"] = savegames } };
            // The property already holds the new user when the change is announced, and the old
            // one is passed along for comparison.
            onTuvoUserChanged(TuvoUser, oldUser);
        }
    }

    internal sealed class ScriptedBackend : RemoteDataProvider
    {
        /// <summary>
        /// Holds one open callback per request, in order. A test answers with a user id and a
        /// token, at any time and in any order, which makes late and failed registrations possible.
        /// </summary>
        public List<Action<string?, string?>> Registrations { get; } = [];

        public override void Register(string? deviceId, string identityId, string? userBucket, bool updateOnly, Action<string?, string?>? doneCallback) =>
            Registrations.Add(doneCallback!);
    }

    /// <summary>Its sign-in stays open until <see cref="FinishSignIn"/>.</summary>
    internal sealed class ScriptedEmail : EmailAuthProvider
    {
        private const string Key = "EMAIL_ID";

        private bool signingIn;

        /// <summary>
        /// Derived from the stored preference and not from a field, so the sign-in lasts through a
        /// new game or a relaunch for as long as the key is kept.
        /// </summary>
        public override bool IsSignedIn => Device.Preferences.HasKey(Key);
        public override bool SyncInProgress => signingIn;

        public override void SignIn() => signingIn = true;

        public override void SignOut() => Device.Preferences.DeleteKey(Key);

        public override AuthenticationLoginMethod? getAuthenticationLogin() => IsSignedIn ? new("email", "ann", "mail-token", null) : null;

        public override Dictionary<string, string> getPlayerPrefValues() => IsSignedIn ? new() { [Key] = "ann" } : [];

        public void FinishSignIn()
        {
            signingIn = false;
            Device.Preferences.SetString(Key, "ann");
            // The report comes last, so whoever hears it already finds the sync ended and the
            // provider signed in.
            Report(true);
        }
    }

    internal sealed class ScriptedAdverts : Component, IAdProvider
    {
        /// <summary>
        /// Each entry keeps the callback that ends its video; a video runs until the test calls it.
        /// Placement is null when the overload without one was used.
        /// </summary>
        public List<(string? Placement, AdShownCallback End)> Shown { get; } = [];
        public bool IsAdAvailable => true;
        public bool IsOfferWallAvailable => false;

        public bool IsAdAvailableForPlacement(string? placement) => true;

        public void ShowAd(AdShownCallback callback) => Shown.Add((null, callback));

        public void ShowAd(AdShownCallback callback, string placement) => Shown.Add((placement, callback));

        public void OpenOfferWall() { }

        public void FetchOfferWallRewards() { }
    }

    internal sealed class ScriptedStore : Component, IPurchaseProvider
    {
        public List<PurchaseCallback> Attempts { get; } = [];

        /// <summary>
        /// As an iterator, this records the attempt only when it is first advanced, so a test must
        /// step the game before reading Attempts. It then ends at once, and the result comes later
        /// through the callback.
        /// </summary>
        public IEnumerator Purchase(TransactionDefinition product, PurchaseCallback callback)
        {
            Attempts.Add(callback);
            yield break;
        }

        public (string Text, bool Known) GetAsRealMoneyString(TransactionDefinition? product) => ("", false);

        public string GetAsRealMoneyDiffString(TransactionDefinition? product1, TransactionDefinition? product2) => "";

        public void RestorePurchases() { }

        public string GetCurrency(TransactionDefinition? product) => "";

        public long GetPrice(TransactionDefinition? product) => 0;

        public bool GetInitializedStatus() => true;
    }
}
