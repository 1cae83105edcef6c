using System.Collections;

namespace Vorl;

/// <summary>The framework's way to the platform and the outside services: sign-in, the game user, adverts and purchases.</summary>
public sealed partial class PlatformManager : Component
{
    /// <summary>The preference that lists this device's earlier game users. It outlives a new game.</summary>
    public const string KNOWN_USER_IDS = "KNOWN_USER_IDS";

    private FirebaseManager? pushManager;

    /// <summary>Empty on a platform that has none.</summary>
    public string AdvertisingId { get; private set; } = "";

    /// <summary>The device's push token.</summary>
    public string? DeviceId => pushManager?.DeviceId;

    private static TuvoManager Network => VorlMain.Instance.TuvoManager;
    private static DataManager Data => VorlMain.Instance.DataManager;

    public void SetLanguage(string newLanguage)
    {
        LumoLocalization.GetInstance().SetLanguage(newLanguage);
        LocaHelper.ResetCulture();
    }

    public string? GetPlayerName()
    {
        if (FindProvider(PlatformSpecificAuthMethod) is { IsSignedIn: true } gamesService) return gamesService.Username;

        return UserId.Length == 0 ? "Player" : $"Player-{UserId.Split('-')[0]}";
    }

    protected override void OnBeforeFirstFrame()
    {
        Network.OnTuvoUserChanged += OnAccountChanged;
        adProvider = GetComponent<IAdProvider>() ?? ViewObject.Add(new MobileAdProvider());
        purchaseProvider = GetComponent<IPurchaseProvider>() ?? ViewObject.Add(new MobileIAPProvider());
        ReadAdvertisingId();
        pushManager = ViewObject.GetOrAdd<FirebaseManager>();
        SetLanguage(LumoLocalization.GetInstance().CurrentLanguage);
        AddAuthProviders();
        LogInAs(CredentialStore.Load());
    }

    protected override void OnFrame() => RegisterGuestWhenDue();

    // The mixer outlives the scene.
    protected override void OnDestroyed() => App.Current.Audio.Muted = false;

    /// <summary>Until the platform answers the id stays empty, and the start waits for it only a few seconds.</summary>
    private void ReadAdvertisingId()
    {
        var reading = AdvertisingIdHelper.GetAdvertisingId();
        if (reading.IsCompleted) TakeAdvertisingId(reading);
        else StartRoutine(WaitForAdvertisingId(reading));
    }

    private IEnumerator WaitForAdvertisingId(Task<string> reading)
    {
        yield return reading;
        TakeAdvertisingId(reading);
    }

    private void TakeAdvertisingId(Task<string> reading)
    {
        if (reading.IsCompletedSuccessfully) AdvertisingId = reading.Result ?? "";
        else Log.Warning($"PlatformManager::AdvertisingId {reading.Exception?.GetBaseException().Message}");
        Log.Info($"AdvertisingId: {AdvertisingId}");
    }
}
