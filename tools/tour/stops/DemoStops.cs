/*
 * Scripts the demo game, which the Demo setup selects through its Define. The scripts click
 * straight away, without continuing a saved street first, and those that need some progress call
 * Play before anything else. Controls further down are brought into view with ScrollTo before they
 * are clicked, and answers that take time are awaited with RunUntil.
 */
using Vorl.Demo;

namespace Zumbra.Tools;

/// <summary>The five-factory demo: its screen after some play, its popups, its options and its start.</summary>
internal sealed class DemoStops : IStops
{
    /// <summary>
    /// Builds a new setup on each read, so a variation made with a with expression stays with its
    /// own stop.
    /// </summary>
    public static GameSetup Demo => new() { Define = DemoApp.Define };

    public IEnumerable<Stop> Stops =>
    [
        new("Demo-Loading", app => app.RunTo(GameLoadingState.WAIT_FOR_LOAD))
        {
            // Goes with RunTo above: the script itself drives the game from launch to
            // WAIT_FOR_LOAD, and the silent remote config is installed before the scene exists.
            FromLaunch = true,
            Setup = Demo with { BeforeScene = () => Services.Install<IRemoteConfig>(new SilentServices()) },
        },
        new("Demo-Start", _ => { }) { Setup = Demo },
        new("Demo-Played", Play) { Setup = Demo },
        new("Demo-Items", app =>
        {
            Play(app);
            app.Click("DemoBuy");
            app.Click("DemoUse");
            app.Scroll("DemoScroll", -8);
        }) { Setup = Demo },
        new("Demo-Rewards", app =>
        {
            app.ScrollTo("DemoScroll", "DemoCollect");
            app.Click("DemoCollect");
        }) { Setup = Demo },
        new("Demo-RewardsDone", app =>
        {
            app.ScrollTo("DemoScroll", "DemoCollect");
            // One click per reward level, so the count follows VorlDemoContext.LevelRewards when
            // that changes.
            for (var level = 1; level <= VorlDemoContext.LevelRewards; level++) app.Click("DemoCollect");
        }) { Setup = Demo },
        new("Demo-Shop", app =>
        {
            Play(app);
            app.ScrollTo("DemoScroll", "OnIAPTier2");
        }) { Setup = Demo },
        new("Demo-SavePopup", app => app.Click("DemoSaveMenu")) { Setup = Demo },
        new("Demo-Saved", app =>
        {
            app.Click("DemoSaveMenu");
            app.Click("DemoSaveToCloud");
            // Waits for the result popup instead of a fixed time, as the save's answer arrives on
            // its own schedule.
            app.RunUntil(() => app.IsActive(SharedPopups.CloudSaveResult));
        }) { Setup = Demo },
        new("Demo-Privacy", app => app.Click("DemoPrivacy")) { Setup = Demo },
        new("Demo-Options", app => app.Click("DemoOptions")) { Setup = Demo },
        new("Demo-Options-Consent", app =>
        {
            app.Click("DemoOptions");
            app.Click("OptionsAdSettings");
        }) { Setup = Demo, SettleSeconds = 1 },
        new("Demo-Purchase", app =>
        {
            // The purchase provider has to report itself initialized before the tier is clicked.
            // Only two steps follow, so the stop shows the moment just after the click.
            app.RunUntil(app.Main.PlatformManager.GetPurchaseProviderInitialized);
            app.ScrollTo("DemoScroll", "OnIAPTier2");
            app.Click("OnIAPTier2");
            app.Step(2);
        }) { Setup = Demo },
        new("Demo-Video", app =>
        {
            app.ScrollTo("DemoScroll", "DemoWatchVideo");
            app.Click("DemoWatchVideo");
        }) { Setup = Demo, SettleSeconds = 2 },
    ];

    /// <summary>A few upgrades, an hour's time warp and a boost bought and used.</summary>
    private static void Play(HeadlessGame app)
    {
        // Clicks one upgrade and one time warp, then steps twice. The boost is bought and used by
        // Demo-Items, which adds those clicks after this call.
        app.Click("DemoUpgrade");
        app.Click("DemoTimeWarp");
        app.Step(2);
    }
}
