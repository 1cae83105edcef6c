using System.Net;
using System.Text.Json.Nodes;

namespace Zumbra.Tests;

/// <summary>A tiny game on the stand-ins, with a web in between that records its requests to the player network and can answer in its place.</summary>
internal sealed class NetworkGame : IDisposable
{
    /// <summary>
    /// These two lie outside the HTTP status codes, so they can share the status argument of
    /// Script.
    /// </summary>
    public const int NoConnection = 0;
    public const int Hanging = -1;

    private readonly Dictionary<string, (int Status, string Body)> scripted = [];
    private readonly List<(string Endpoint, JsonNode Body)> requests = [];

    /// <summary>Builds the scene; no frame has run yet.</summary>
    public NetworkGame()
    {
        Game = new TinyGame(new() { Consts = { ["UseCloudSave"] = false } });
        Game.Device.WebHandler = new Web(this) { InnerHandler = Game.StandIns.WebHandler };
    }

    public TinyGame Game { get; }
    public TuvoManager Network => Game.Main.TuvoManager;
    public PlatformManager Platform => Game.Main.PlatformManager;

    /// <summary>
    /// Holds for every later request to the endpoint, until another call for it replaces the
    /// answer.
    /// </summary>
    public void Script(string endpoint, int status, string body = "") => scripted[endpoint] = (status, body);

    /// <summary>
    /// Returns a new list in the order of sending. Requests that were refused or left hanging are
    /// in it too, since they are noted before they are answered.
    /// </summary>
    public List<JsonNode> Sent(string endpoint) => [.. requests.Where(request => request.Endpoint == endpoint).Select(request => request.Body)];

    /// <summary>Runs until the requests of the start are over.</summary>
    public void Start()
    {
        Game.RunToGame();
        Game.Run(2);
    }

    /// <summary>
    /// Runs the game until the callback has answered, then five frames more, so that a second
    /// answer would come to light and fail the check for a single one.
    /// </summary>
    public T Await<T>(Action<Action<T>> ask)
    {
        List<T> answers = [];
        ask(answers.Add);
        Game.RunUntil(() => answers.Count > 0, 16);
        Game.Step(5);
        return Assert.Single(answers);
    }

    public void Dispose() => Game.Dispose();

    private sealed class Web(NetworkGame rig) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath.Split("/live/") is not [_, var endpoint]) return await base.SendAsync(request, cancellationToken);

            rig.requests.Add((endpoint, JsonNode.Parse(await request.Content!.ReadAsStringAsync(cancellationToken))!));
            if (!rig.scripted.TryGetValue(endpoint, out var answer)) return await base.SendAsync(request, cancellationToken);

            return answer.Status switch
            {
                NoConnection => throw new HttpRequestException("Refused."),
                Hanging => await new TaskCompletionSource<HttpResponseMessage>().Task,
                _ => new HttpResponseMessage((HttpStatusCode)answer.Status) { Content = new StringContent(answer.Body) },
            };
        }
    }
}
