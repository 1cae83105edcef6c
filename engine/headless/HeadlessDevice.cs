using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Vorl.Engine;

/// <summary>A simulated device. It outlives its apps, one at a time, so a later one finds the files of an earlier one.</summary>
public sealed class HeadlessDevice : IDevice, IDisplay, ISystem
{
    private readonly List<string> openedAddresses = [];
    private readonly List<(string Title, string Text)> shownNotifications = [];
    private IPreferences? preferences;
    private IResources? content;
    private IWeb? web;

    public HeadlessDevice(int seed = 1)
    {
        Random = new Random(seed);
        Files = new MemoryFolder(Clock);
    }

    public ManualClock Clock { get; } = new();
    public Random Random { get; set; }
    public IDataFolder Files { get; init; }
    public IWorkers Workers { get; init; } = new InlineWorkers();
    public RecordedLog Log { get; } = new();

    /// <summary>Read from the files on first use, and again after an app has ended.</summary>
    public IPreferences Preferences => preferences ??= new PreferenceStore(Files, Workers);

    /// <summary>The content of the app's definition, unless others are set.</summary>
    public IResources Resources { get => field ?? (content ??= new EmbeddedResources([])); set; }

    /// <summary>What answers web requests; null for no network.</summary>
    public HttpMessageHandler? WebHandler
    {
        get;
        set => (field, web) = (value, null);
    }

    public IWeb Web => web ??= new HttpWeb(WebHandler ?? ScriptedWebHandler.NoNetwork(), Workers);

    public float Dpi { get; set; }
    public Edges CoveredEdges { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public Rect? TextInputArea { get; set; }

    public CultureInfo Culture { get; set; } = CultureInfo.GetCultureInfo("en-US");
    public string OperatingSystem { get; set; } = "Headless";
    public string DeviceModel { get; set; } = "Simulated device";
    public string Clipboard { get; set; } = "";
    public IReadOnlyList<string> OpenedAddresses => openedAddresses;

    /// <summary>Whether the simulated desktop has programs for web and mail addresses; without them nothing opens.</summary>
    public bool OpensAddresses { get; set; } = true;

    /// <summary>Whether the simulated desktop shows notifications.</summary>
    public bool HasNotifications { get; set; } = true;

    public IReadOnlyList<(string Title, string Text)> ShownNotifications => shownNotifications;

    TimeProvider IDevice.Clock => Clock;
    IDisplay IDevice.Display => this;
    ISystem IDevice.System => this;
    ILogger IDevice.Logger => Log;

    public bool OpenAddress(string address)
    {
        if (OpensAddresses) openedAddresses.Add(address);
        return OpensAddresses;
    }

    public bool ShowNotification(string title, string text)
    {
        if (HasNotifications) shownNotifications.Add((title, text));
        return HasNotifications;
    }

    internal void Install(AppDefinition definition) => content = new EmbeddedResources(definition.Content);

    /// <summary>What an app did not get onto the disk ends with it.</summary>
    internal void ForgetUnsaved() => preferences = null;
}
