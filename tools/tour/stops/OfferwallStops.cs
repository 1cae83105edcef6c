namespace Zumbra.Tools;

/// <summary>The offerwall's sheet, as it opens and with an offer completed.</summary>
internal sealed class OfferwallStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Offerwall", Open),
        new("Offerwall-Completed", game =>
        {
            Open(game);
            game.Step(2);
            game.Click("OfferwallComplete");
        }),
    ];

    private static void Open(HeadlessGame game)
    {
        game.RunUntil(() => game.Main.PlatformManager.IsOfferwallAvailable);
        game.Main.PlatformManager.OpenOfferwall();
    }
}
