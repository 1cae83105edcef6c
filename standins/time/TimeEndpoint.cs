namespace Vorl.StandIns;

/// <summary>The static test file whose "Date" header tells the network time.</summary>
public sealed class TimeEndpoint(TimeProvider clock) : IEndpoint
{
    public Reply Answer(Request request) => new(200, "ok") { Headers = { ["Date"] = clock.GetUtcNow().ToString("r") } };
}
