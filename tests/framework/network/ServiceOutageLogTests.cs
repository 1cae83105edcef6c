using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The outside services out of reach or down: the game plays on, and its log tells of it as a passing state, not as a fault.</summary>
public sealed class ServiceOutageLogTests
{
    [Theory]
    [InlineData((int)ServiceState.Offline)]
    [InlineData((int)ServiceState.Failing)]
    public void A_game_that_starts_again_during_an_outage_logs_warnings_but_no_errors(int state)
    {
        ServiceLine line = null!;
        using var app = TestApp.Start(new() { Prepare = game => game.Device.WebHandler = line = new ServiceLine(game.StandIns.WebHandler, game.StandIns.Faults) });
        app.Run(5);

        line.Switch((ServiceState)state);
        app.Kill();
        app.Restart(after: TimeSpan.FromHours(1));
        app.Run(30);

        Assert.Empty(app.Log.Errors);
        Assert.True(app.IsActive("GameScreen"));
    }
}
