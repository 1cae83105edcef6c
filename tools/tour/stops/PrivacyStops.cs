using Vorl.StandIns;

namespace Zumbra.Tools;

/// <summary>The stand-ins for the consent form and the store page.</summary>
internal sealed class PrivacyStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Consent", _ => AskForConsent(ConsentChoice.Unanswered)),
        new("Consent-Reopened", _ => AskForConsent(ConsentChoice.Declined)),
        new("StorePage", _ => PrivacyHelper.OpenStorePage()),
    ];

    private static void AskForConsent(ConsentChoice earlierChoice)
    {
        var folder = new MemoryFolder(Device.Clock);
        ConsentStandIn.Remember(folder, earlierChoice);
        Services.Install<IConsentService>(new ConsentStandIn(folder));
        PrivacyHelper.SelectPrivacyOption(null, null);
    }
}
