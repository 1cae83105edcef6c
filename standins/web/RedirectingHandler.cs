namespace Vorl.StandIns;

/// <summary>Sends every web request over the network to one server, whatever host it names; its path goes below the server's address.</summary>
public sealed class RedirectingHandler(Uri server) : DelegatingHandler(new SocketsHttpHandler { UseProxy = !server.IsLoopback })
{
    private readonly string root = server.AbsoluteUri.TrimEnd('/');

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri!;
        if (!address.AbsoluteUri.StartsWith(root + '/', StringComparison.Ordinal)) request.RequestUri = new Uri(root + address.PathAndQuery);
        return base.SendAsync(request, cancellationToken);
    }
}
