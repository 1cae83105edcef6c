namespace Vorl.Engine;

/// <summary>A web that answers every request at once, with what a function gives or throws.</summary>
public sealed class ScriptedWebHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
{
    public static ScriptedWebHandler NoNetwork() => new(_ => throw new HttpRequestException("There is no network."));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(answer(request));
}
