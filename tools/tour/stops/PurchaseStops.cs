using System.Globalization;

namespace Zumbra.Tools;

/// <summary>The store's purchase sheet, in dollars and in euros.</summary>
internal sealed class PurchaseStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("PurchaseSheet", game => Buy(game, "PremiumTier2")),
        new("PurchaseSheet-Euro", game => Buy(game, "StarterBundle")) { Setup = new() { Device = new HeadlessDevice { Culture = CultureInfo.GetCultureInfo("de-DE") } } },
    ];

    private static void Buy(HeadlessGame game, string transactionId)
    {
        game.RunUntil(game.Main.PlatformManager.GetPurchaseProviderInitialized);
        game.Main.PlatformManager.Purchase(transactionId, null);
    }
}
