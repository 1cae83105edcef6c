namespace Zumbra.Tools;

/// <summary>The boost button on the street: offered for a video, and running with its time.</summary>
internal sealed class BoostStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Boost-Available", game => game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500)),
        new("Boost-Running", game =>
        {
            game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
            game.Data.ExecuteTransaction(BoostContext.MainVideo, buy: false, consume: true);
            game.Run(65);
        }),
    ];
}
