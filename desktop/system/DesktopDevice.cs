/*
 * Gathers the services an app uses into one object. Storage arrives already read, while resources,
 * web access, display and system are built here from the game, the window and the culture.
 * Disposal saves the preferences and then closes the web handler.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Vorl.Desktop;

/// <summary>The real computer as an app's device.</summary>
internal sealed class DesktopDevice : IDevice, IDisposable
{
    private readonly HttpMessageHandler webHandler;

    public DesktopDevice(Launch launch, DesktopGame game, GameWindow window, CultureInfo culture, Storage storage)
    {
        // The game's own handler takes precedence over real sockets; either one is disposed with
        // this device.
        webHandler = game.WebHandler ?? new SocketsHttpHandler();
        (Files, Preferences, Workers) = (storage.Files, storage.Preferences, storage.Workers);
        Resources = new EmbeddedResources(game.Definition.Content);
        // Reads `Workers`, so the storage's parts must be assigned before this.
        Web = new HttpWeb(webHandler, Workers);
        Display = new WindowDisplay(window);
        System = new DesktopSystem(culture, game.Definition.Name);
        Logger = launch.Logger;
    }

    public TimeProvider Clock => TimeProvider.System;
    public Random Random { get; } = new();
    public IWorkers Workers { get; }
    public IDataFolder Files { get; }
    public IPreferences Preferences { get; }
    public IResources Resources { get; }
    public IWeb Web { get; }
    public WindowDisplay Display { get; }
    public ISystem System { get; }
    public ILogger Logger { get; }

    IDisplay IDevice.Display => Display;

    public void Dispose()
    {
        // Components may still change preferences while they are destroyed, after the last pause.
        Preferences.Save();
        webHandler.Dispose();
    }
}
