namespace Vorl;

// A guest becomes a game user as soon as the backend answers.
public sealed partial class PlatformManager
{
    private const float RegisterRetrySeconds = 5;

    private float timeToRetryRegister;
    private bool registrationInProgress;
    private int registrationNumber;

    private void RegisterGuestWhenDue()
    {
        if (!IsGuest || registrationInProgress || !VorlMain.Instance.IsReadyToRegister || !VorlMain.Instance.IsReadyForSave) return;

        if (timeToRetryRegister > 0) timeToRetryRegister -= Time.Delta;
        if (timeToRetryRegister <= 0) Register();
    }

    private void Register()
    {
        registrationInProgress = true;
        var number = ++registrationNumber;
        Data.Register(DeviceId, "SocialId", updateOnly: false, (userId, authToken) =>
        {
            if (number == registrationNumber) OnRegistered(Credentials.From(userId, authToken));
        });
    }

    /// <summary>The answer to a registration under way would otherwise replace the game user that the player has changed to.</summary>
    private void AbandonRegistration()
    {
        registrationNumber++;
        registrationInProgress = false;
    }

    private void OnRegistered(Credentials? credentials)
    {
        registrationInProgress = false;
        if (credentials is null)
        {
            Log.Info("Failed to register");
            timeToRetryRegister = RegisterRetrySeconds;
            return;
        }

        BecomeGameUser(credentials);
        Log.Info($"Registered with {UserId}");
        CredentialStore.Save(credentials);
        if (Network.TuvoUser is not null) LinkToAccount();
    }
}
