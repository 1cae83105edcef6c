namespace Vorl;

/// <summary>The framework's shop: the premium-currency box and the offerwall button, which a game's shop adds its sections to.</summary>
public class ShopContext : Context
{
    private readonly Property<IAPBoxContext?> iapBoxProperty = new();
    public IAPBoxContext? IapBox { get => iapBoxProperty.Value; set => iapBoxProperty.Value = value; }

    private readonly Property<OfferwallContext?> offerwallProperty = new();
    public OfferwallContext? Offerwall { get => offerwallProperty.Value; set => offerwallProperty.Value = value; }

    public ShopContext(GameContext gameContext, IReadOnlyDictionary<string, ResourceDefinition> resourceDefinitions)
    {
        IapBox = new IAPBoxContext(gameContext, resourceDefinitions, 0);
        Offerwall = new OfferwallContext();
        GameRoot = gameContext;
    }

    public GameContext GameRoot { get; }
}
