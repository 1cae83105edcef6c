namespace Zumbra.Tools;

/// <summary>The stand-ins for the consent form and the store page.</summary>
internal sealed class PrivacyStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Consent", game => game.RunUntil(() => game.IsActive("ConsentForm"))) { FromLaunch = true, Setup = new() { Consent = ConsentChoice.Unanswered } },
        new("Consent-Reopened", game => game.Main.ReConfirmPrivacy()),
        new("StorePage", _ => PrivacyHelper.OpenStorePage()),
    ];
}
