using System.Globalization;

namespace Zumbra.Tools;

/// <summary>The store's purchase sheet, in dollars and in euros, and its answer to a product bought before and not yet taken.</summary>
internal sealed class PurchaseStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("PurchaseSheet", game => Buy(game, "PremiumTier2")),
        new("PurchaseSheet-Euro", game => Buy(game, "StarterBundle")) { Setup = new() { Device = new HeadlessDevice { Culture = CultureInfo.GetCultureInfo("de-DE") } } },

        // Without cloud saves no backend ever has the order, so the store keeps it.
        new("PurchaseSheet-Owned", game =>
        {
            Buy(game, "PremiumTier2");
            game.Click("PurchaseSheetBuy");
            game.Run(3);
            game.Main.PopupManager.CloseAllPopups();
            Buy(game, "PremiumTier2");
            game.Step(2);
        }) { Setup = new() { Consts = { ["UseCloudSave"] = false } } },
    ];

    private static void Buy(HeadlessGame game, string transactionId)
    {
        game.RunUntil(game.Main.PlatformManager.GetPurchaseProviderInitialized);
        game.Main.PlatformManager.Purchase(transactionId, null);
        game.Step(2);
    }
}
