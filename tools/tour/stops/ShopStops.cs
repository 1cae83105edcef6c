namespace Zumbra.Tools;

/// <summary>The shop, section by section, and the premium box, the purchase confirmation and the VIP pod selection.</summary>
internal sealed class ShopStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Shop", game => Open(game)),
        new("Shop-Boosts", game => Open(game, "ShopBoostsHeading")),
        new("Shop-Timewarps", game => Open(game, "ShopTimewarpsHeading")),
        new("Shop-Packs", game => Open(game, "ShopPacksHeading")),
        new("Shop-VipPods", game => Open(game, "ShopVipHeading")),
    ];

    private static void Open(HeadlessGame game, string? section = null)
    {
        ShopStage.Continue(game, gems: 500);
        ShopStage.Open(game);
        if (section is not null) ShopStage.ScrollTo(game, game.Find(section));
    }
}
