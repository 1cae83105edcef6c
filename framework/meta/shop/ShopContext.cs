namespace Vorl;

/// <summary>The framework's shop, which holds the premium-currency box. Only what the game screen reads yet; the meta game builds the rest.</summary>
public class ShopContext : Context
{
    private readonly Property<IAPBoxContext?> iapBoxProperty = new();
    public IAPBoxContext? IapBox { get => iapBoxProperty.Value; set => iapBoxProperty.Value = value; }
}
