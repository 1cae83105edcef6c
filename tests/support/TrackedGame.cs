using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A tiny game that tells what each tracking channel has heard.</summary>
internal sealed class TrackedGame : IDisposable
{
    private int forgotten;

    public TrackedGame(GameSetup? setup = null)
    {
        Game = new TinyGame(setup);
        Game.Main.ViewObject.Add(Network);
        Game.RunTo(GameLoadingState.PRIVACY);
        Game.Step(5);
    }

    public TinyGame Game { get; }
    public ListeningNetwork Network { get; } = new();

    /// <summary>Each event as its name and parameters, such as "Buy amount:5".</summary>
    public string[] HeardBy(string source) =>
        [.. Game.StandIns.Events.Recent.Skip(forgotten).Where(entry => entry.Source == source).Select(entry => Shorten(entry.Name, entry.Parameters))];

    public void Forget()
    {
        forgotten = Game.StandIns.Events.Recent.Count;
        Network.Heard.Clear();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// With "Buy" and {"amount":5} this gives "Buy amount:5"; with {} the space left over is
    /// trimmed, giving "Buy".
    /// </summary>
    private static string Shorten(string name, string json) => $"{name} {json.Trim('{', '}').Replace("\"", "")}".TrimEnd();

    internal sealed class ListeningNetwork : TuvoManager
    {
        public ListeningNetwork() => TuvoIsReady = true;

        public List<string> Heard { get; } = [];

        public void LogIn() => TuvoUser = new() { id = "ann" };

        public override void TrackEvent(string eventName, Dictionary<string, object>? attributes) => Heard.Add(Shorten(eventName, Json.Write(attributes ?? [])));
    }
}
