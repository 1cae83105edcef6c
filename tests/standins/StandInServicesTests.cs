namespace Zumbra.Tests;

public sealed class StandInServicesTests
{
    [Fact]
    public void TheClockAndTheRemoteValuesAreServedWithNoSetUp()
    {
        var device = new HeadlessDevice { Resources = new TextResources(("Consts.json", """{ "CPM": 10 }""")) };
        var standIns = new StandInServices(new MemoryFolder(device.Clock), device.Clock, device.Resources);
        device.WebHandler = standIns.WebHandler;
        using var app = HeadlessApp.Start(standIns.AddTo(new AppDefinition("Test", _ => Firebase.CheckDependencies(QuorvantTime.Instance.Initialize))), device);

        app.Step(2);
        Assert.Equal((ulong)device.Clock.UtcNow.ToUnixTimeSeconds(), QuorvantTime.Instance.lastNetworkTime);
        Assert.Equal((10, 1), Refresh());

        standIns.Folder.WriteText(RemoteConfigFile.FileName, standIns.Folder.ReadText(RemoteConfigFile.FileName).Replace("{", """{ "CPM": 2.5, """));
        Assert.Equal((2.5, 2), Refresh());

        standIns.Folder.WriteText(RemoteConfigFile.FileName, """{ "CPM": 7""");
        Assert.Equal((2.5, 2), Refresh());
        Assert.Contains(RemoteConfigFile.FileName, Assert.Single(app.Log.Warnings));

        (double Cpm, int Version) Refresh()
        {
            Constants.Instance.RefreshRemoteConfig();
            app.Step();
            return (Constants.Instance.GetRemoteDouble("CPM", true, false), Constants.Instance.Version);
        }
    }

    [Theory]
    [InlineData("/live/auth?app=A%20B", 201, "POST A B abc application/json hello")]
    [InlineData("/live/auth", 500, "Internal server error")]
    [InlineData("/lively", 404, "Not found")]
    public async Task ARequestReachesTheEndpointOfItsPathWhole(string path, int status, string body)
    {
        using var client = new HttpClient(new InProcessHandler(new Router(("/live/", new Echo()))));
        var content = new StringContent("hello") { Headers = { ContentType = new("application/json") } };
        var reply = await client.SendAsync(new(HttpMethod.Post, $"https://any.example{path}") { Content = content, Headers = { { "userid", "abc" } } });

        Assert.Equal((status, body), ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync()));
    }

    private sealed class Echo : IEndpoint
    {
        public Reply Answer(Request request) =>
            new(201, $"{request.Method} {request.Query["app"]} {request.Headers["UserId"]} {request.Headers["content-type"]} {request.Body}");
    }
}
