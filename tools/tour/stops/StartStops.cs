/*
 * Builds the stops that show the game's start: loading, the notices that can interrupt it, a
 * change of user, and the game screen. Showing makes the stops that only wait for one view to
 * become active, differing in their setup. The two user stops share SwitchToStranger and differ in
 * the condition they wait for.
 */
namespace Zumbra.Tools;

/// <summary>The start, with everything that can hold it up.</summary>
internal sealed class StartStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Start-Loading", app => app.RunTo(GameLoadingState.WAIT_FOR_LOAD))
        {
            FromLaunch = true,
            Setup = new() { BeforeScene = () => Services.Install<IRemoteConfig>(new SilentServices()) },
        },
        Showing("Consent", "ConsentForm", new() { Consent = ConsentChoice.Unanswered }),
        Showing("Outdated", "OutdatedNotice", new()
        {
            Prepare = app => app.StandIns.Folder.WriteText(RemoteConfigFile.FileName, """{ "RemoteMinTransactionsVersion": 999 }"""),
        }),
        Showing("Failed", "FailureNotice", new()
        {
            Consts = { ["FallbackTransactions"] = "Broken[VERSION]", ["AvailableUserBucketDefinitions"] = "" },
            Resources = { ["Broken1"] = """{ "Chest": null }""" },
        }) with { ExpectedError = "Broken1" },
        Showing("SaveLost", SharedPopups.Generic, new() { Prepare = app => app.Device.Files.WriteText("save.dat", "?") }),
        new("Start-UserSwitch", app =>
        {
            // Set before the switch, so that web requests the switch makes go to this handler; the
            // run then ends once a cloud save error is recorded.
            app.Device.WebHandler = new SilentServices();
            SwitchToStranger(app, until: () => app.Data.LastCloudSaveError is not null);
        }),
        new("Start-UserRefused", app => SwitchToStranger(app, until: () => app.IsActive("UserRefusedNotice"))) { ExpectedError = "auth error" },
        new("Start-Game", app => app.Find("GameScreen")),
    ];

    private static void SwitchToStranger(HeadlessGame app, Func<bool> until)
    {
        app.Main.PlatformManager.ForceNewUser("stranger", "unknown-token");
        app.RunUntil(until, limit: 30);
    }

    /// <summary>
    /// Prefixes the name, so "Consent" becomes "Start-Consent". An expected error is added by the
    /// causing stop through a with expression, as "Failed" does.
    /// </summary>
    private static Stop Showing(string name, string view, GameSetup setup) =>
        new($"Start-{name}", app => app.RunUntil(() => app.IsActive(view))) { FromLaunch = true, Setup = setup };
}
