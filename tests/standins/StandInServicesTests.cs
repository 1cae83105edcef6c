using System.Reflection;
using Vorl.Demo;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class StandInServicesTests
{
    [Fact]
    public void TheClockAndTheRemoteValuesAreServedWithNoSetUp()
    {
        var device = new HeadlessDevice { Resources = new TextResources(("Consts.json", """{ "CPM": 10 }""")) };
        var standIns = new StandInServices(new MemoryFolder(device.Clock), device.Clock, device.Resources);
        // Set before the app starts, because the definition already sets off the initialization of
        // the time service.
        device.WebHandler = standIns.WebHandler;
        using var app = HeadlessApp.Start(standIns.AddTo(new AppDefinition("Test", _ => Firebase.CheckDependencies(QuorvantTime.Instance.Initialize))), device);

        app.Step(2);
        Assert.Equal((ulong)device.Clock.UtcNow.ToUnixTimeSeconds(), QuorvantTime.Instance.lastNetworkTime);
        Assert.Equal((10, 1), Refresh());

        // The first refresh served 10 from Consts.json as version 1. A value in the config file
        // goes before it, and the change raises the version to 2.
        standIns.Folder.WriteText(RemoteConfigFile.FileName, standIns.Folder.ReadText(RemoteConfigFile.FileName).Replace("{", """{ "CPM": 2.5, """));
        Assert.Equal((2.5, 2), Refresh());

        // Unfinished JSON must change neither value nor version: the last good 2.5 stays, and one
        // warning names the file.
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

    /// <summary>A service that nothing answers for in place of the outside one would leave its part of the game unseen.</summary>
    [Fact]
    public void Every_service_that_the_code_asks_for_has_a_stand_in_in_the_game_and_in_the_demo()
    {
        // The e-mail sign-in has a client of its own, which speaks to the identity stand-in over the web.
        var asked = ServicesAskedFor(typeof(Services).Assembly, typeof(GameLoader).Assembly, typeof(DemoApp).Assembly).Except([typeof(IIdentityClient)]).ToList();
        // A scan that found nothing would let the checks below pass, so two services that are
        // known to be asked for must be among the results.
        Assert.Contains(typeof(IPushService), asked);
        Assert.Contains(typeof(IPushNotificationService), asked);

        // Services.Find is static, so the game is disposed before the demo starts, and each list
        // is made while its own app runs.
        using (var game = TestApp.Start()) Assert.Empty(Missing(game, asked));
        using (var demo = DemoTestApp.Start()) Assert.Empty(Missing(demo, asked));
    }

    /// <summary>
    /// The first case shows that %20 reaches the endpoint as a space. The second lacks the app
    /// parameter that Echo reads, and the failure becomes a plain 500. The third begins like
    /// "/live/" but lacks the slash, so no route takes it.
    /// </summary>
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

    private static IEnumerable<Type> Missing(HeadlessGame app, IEnumerable<Type> services)
    {
        var find = typeof(Services).GetMethod(nameof(Services.Find))!;
        // An app without a Main counts as missing everything, so a failed start cannot pass. The
        // types are known only at run time, hence the call through reflection.
        return app.Main is null ? services : [.. services.Where(service => find.MakeGenericMethod(service).Invoke(null, null) is null)];
    }

    /// <summary>The type of every <see cref="Services.Find"/> that the code of these assemblies calls.</summary>
    private static IEnumerable<Type> ServicesAskedFor(params Assembly[] assemblies)
    {
        // DeclaredOnly keeps inherited methods from being read again with each subclass;
        // constructors are added below because GetMethods leaves them out.
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var find = typeof(Services).GetMethod(nameof(Services.Find))!;
        return assemblies.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
            .SelectMany(CalledGenericMethods)
            .Where(called => called.GetGenericMethodDefinition() == find)
            .Select(called => called.GetGenericArguments()[0])
            .Distinct();
    }

    /// <summary>
    /// Every byte of the method's code that could open a call of a generic method is read as one; only a real call
    /// resolves to the method that is looked for.
    /// </summary>
    private static IEnumerable<MethodInfo> CalledGenericMethods(MethodBase method)
    {
        // A call is the byte 0x28 and a four-byte token, lowest byte first, whose top byte names
        // the table: 28 05 00 00 2B calls token 0x2B000005.
        const byte Call = 0x28, MethodSpecification = 0x2B;
        // Abstract and external methods have no body and count as empty code.
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var (typeArguments, methodArguments) = (method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
        // Moves on by one byte, not by one instruction, so it needs no table of instruction
        // lengths but also meets operands that merely look like a call.
        for (var at = 0; at + 4 < code.Length; at++)
        {
            if (code[at] != Call || code[at + 4] != MethodSpecification) continue;

            MethodBase? called = null;
            // Inside generic code a token resolves only with the type arguments around it. A
            // chance match may name no method at all, and the exception for that is passed over.
            try { called = method.Module.ResolveMethod(BitConverter.ToInt32(code, at + 1), typeArguments, methodArguments); }
            catch (Exception error) when (error is ArgumentException or BadImageFormatException) { }

            if (called is MethodInfo { IsGenericMethod: true } info) yield return info;
        }
    }

    private sealed class Echo : IEndpoint
    {
        /// <summary>
        /// Reads the headers in another case than the client sent them, so the reply also shows
        /// that their names match regardless of case.
        /// </summary>
        public Reply Answer(Request request) =>
            new(201, $"{request.Method} {request.Query["app"]} {request.Headers["UserId"]} {request.Headers["content-type"]} {request.Body}");
    }
}
