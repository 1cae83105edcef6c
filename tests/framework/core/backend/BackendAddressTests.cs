namespace Zumbra.Tests;

public class BackendAddressTests
{
    [Fact]
    public void Without_an_address_of_its_own_the_game_uses_the_built_in_one_under_its_prefix()
    {
        var addresses = new List<string>();
        using var game = TinyGame.Start(new()
        {
            Consts = { ["LiveUrl"] = "", ["GamePrefix"] = "ABC" },
            Prepare = game => game.Device.WebHandler = new Recorder(addresses, game.StandIns.WebHandler),
        });

        game.RunUntil(() => addresses.Count > 0, 10);
        Assert.Equal("https://backend.vorl.example/abc/register", addresses[0]);
    }

    private sealed class Recorder(List<string> addresses, HttpMessageHandler web) : DelegatingHandler(web)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The gameid header marks a request to the backend; others pass unrecorded, so they
            // can't become addresses[0].
            if (request.Headers.Contains("gameid")) addresses.Add(request.RequestUri!.AbsoluteUri);
            return base.SendAsync(request, cancellationToken);
        }
    }
}
