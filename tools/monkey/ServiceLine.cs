using System.Net;

namespace Zumbra.Tools;

/// <summary>The way to the outside services, which can go down, turn hostile and come back.</summary>
internal sealed class ServiceLine(HttpMessageHandler services, FaultyEndpoint faults) : HttpMessageHandler
{
    private readonly HttpMessageInvoker invoker = new(services, disposeHandler: false);

    public ServiceState State { get; private set; }

    /// <summary>What the services spoil while they are hostile.</summary>
    public FaultPlan Faults => State == ServiceState.Hostile ? faults.Plan : FaultPlan.None;

    public void Switch(ServiceState state, FaultPlan? plan = null, int seed = 0)
    {
        State = state;
        faults.Use(state == ServiceState.Hostile ? plan ?? FaultPlan.None : FaultPlan.None, seed);
    }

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

    /// <summary>Up, but the replies of some routes are spoiled.</summary>
    Hostile,
}
