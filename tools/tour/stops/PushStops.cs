namespace Zumbra.Tools;

/// <summary>A push message and a notification of the second service, dropped into the stand-ins' folders while the player is on the street.</summary>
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
        new("Push-Notification", game =>
        {
            game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
            game.StandIns.Folder.WriteText($"{PushNotificationStandIn.FolderName}/hello.json", """{ "message": "Your street misses you" }""");
            game.Run(2.2);
        }) { SettleSeconds = 0.5 },
    ];
}
