using System.Net;

namespace Zumbra.Tools;

/// <summary>The way to the outside services, which can go down and come back.</summary>
internal sealed class ServiceLine(HttpMessageHandler services) : HttpMessageHandler
{
    private readonly HttpMessageInvoker invoker = new(services, disposeHandler: false);

    public ServiceState State { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => State switch
    {
        ServiceState.Offline => Task.FromException<HttpResponseMessage>(new HttpRequestException("The network is unreachable.")),
        ServiceState.Failing => Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("Down for maintenance") }),
        _ => invoker.SendAsync(request, cancellationToken),
    };
}

internal enum ServiceState
{
    Up,
    Offline,
    Failing,
}
