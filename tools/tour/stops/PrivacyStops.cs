namespace Zumbra.Tools;

/// <summary>The reopened consent form and the store page.</summary>
internal sealed class PrivacyStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Consent-Reopened", game => game.Main.ReConfirmPrivacy()),
        new("StorePage", _ => PrivacyHelper.OpenStorePage()),
    ];
}
