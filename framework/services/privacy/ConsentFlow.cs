namespace Vorl;

/// <summary>One run of the consent service's questions. It always ends, unless it is the player who keeps it waiting.</summary>
internal sealed class ConsentFlow
{
    private const double LongestSilenceSeconds = 10;

    private bool requested;
    private bool ready;
    private double silentSince;

    private static IConsentService? Service => Services.Find<IConsentService>();

    /// <summary>Starts the flow on the first call, and tells whether it has ended.</summary>
    public bool Poll()
    {
        if (!requested) Request();
        if (!ready) GiveUpOnSilence();
        return ready;
    }

    public void ShowPrivacyOptions()
    {
        if (Service is { } service) Ask(service.ShowPrivacyOptionsForm, OnConsentSelected);
    }

    private void Request()
    {
        requested = true;
        silentSince = Time.SinceStart;
        Log.Info("CheckConsentUpdate");
        if (Service is { } service) Ask(service.UpdateConsentInfo, error => OnConsentInfoUpdated(service, error));
        else ready = true;
    }

    private void OnConsentInfoUpdated(IConsentService service, string? error)
    {
        silentSince = Time.SinceStart;
        if (error is null) Ask(service.ShowFormIfRequired, OnConsentSelected);
        else Fail($"OnConsentInfoUpdated {error}");
    }

    private void OnConsentSelected(string? error)
    {
        ready = true;
        if (error is null) Log.Info("OnConsentSelected: Consent has been gathered");
        else Fail($"OnConsentSelected {error}");
    }

    private void GiveUpOnSilence()
    {
        if (Service is { IsFormShowing: true }) silentSince = Time.SinceStart;
        if (Time.SinceStart - silentSince < LongestSilenceSeconds) return;

        ready = true;
        Log.Warning("The consent service does not answer; the game goes on without it.");
    }

    private void Fail(string message)
    {
        ready = true;
        Log.Error(message);
    }

    /// <summary>Brings the answer to the main thread. A service that throws has answered with an error.</summary>
    private static void Ask(Action<Action<string?>> request, Action<string?> onAnswer)
    {
        var app = App.Current;
        try { request(error => app.Post(() => onAnswer(error))); }
        catch (Exception error) { onAnswer(error.Message); }
    }
}
