namespace Vorl.Engine;

/// <summary>The web behind a message handler. The handler is called on a worker, as one that answers in this process may be slow.</summary>
public sealed class HttpWeb(HttpMessageHandler handler, IWorkers workers) : IWeb
{
    public const int MaxReplyBytes = 16 << 20;

    // Requests time out by the app's frame clock, not by the client's.
    private readonly HttpClient client = new(handler, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        request.RequestUri is { IsAbsoluteUri: true, Scheme: "http" or "https" }
            ? workers.Run(() => client.SendAsync(request, cancellation)).Unwrap()
            : Task.FromException<HttpResponseMessage>(new HttpRequestException("Only http and https addresses can be requested."));
}
