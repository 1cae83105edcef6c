namespace Vorl.StandIns;

/// <summary>The id of a device that has opted out of being tracked. Having one at all spares the start its wait for it.</summary>
public sealed class ZeroAdvertisingId : IAdvertisingIdService
{
    public Task<string> GetAdvertisingId() => Task.FromResult("00000000-0000-0000-0000-000000000000");
}
