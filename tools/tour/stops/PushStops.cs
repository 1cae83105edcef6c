namespace Zumbra.Tools;

/// <summary>A push message dropped into the stand-in's folder, arriving while the player is on the street.</summary>
internal sealed class PushStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Push-Arrived", game =>
        {
            game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
            game.StandIns.Folder.WriteText($"{PushStandIn.FolderName}/welcome.json",
                """{ "from": "campaigns", "data": { "campaignId": "WinterFair-0", "messageType": "opened" } }""");
            game.Run(2.2);
        }) { SettleSeconds = 0.5 },
    ];
}
