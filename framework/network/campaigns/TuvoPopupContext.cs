namespace Vorl;

/// <summary>The timed campaign popup (popup "TuvoPopup"). Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class TuvoPopupContext : UpdatedContext
{
    public TuvoPopupContext(GameContext gameContext, List<TuvoCampaign> campaigns, Func<string, ResourceDefinition?> resourceDefinitionGetter,
        Action<bool> tuvoPopupLoaded, Action<TransactionDefinition> feedbackFunction, Action<double> showShopFunction, Action<TransactionDefinition>? buyFunction) =>
        throw new NotImplementedException();

    public static bool IsPopupCampaignActive(List<TuvoCampaign> campaigns) => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();
}
