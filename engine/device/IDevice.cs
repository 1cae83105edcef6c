using Microsoft.Extensions.Logging;

namespace Vorl.Engine;

/// <summary>Everything an app gets from outside. A test supplies its own, and so repeats exactly.</summary>
public interface IDevice
{
    /// <summary>The wall clock and the time zone. The player can set these to anything.</summary>
    TimeProvider Clock { get; }

    /// <summary>For the main thread only.</summary>
    Random Random { get; }

    IDataFolder Files { get; }
    IPreferences Preferences { get; }
    IResources Resources { get; }
    IWeb Web { get; }
    IWorkers Workers { get; }
    IDisplay Display { get; }
    ISystem System { get; }
    ILogger Logger { get; }
}
