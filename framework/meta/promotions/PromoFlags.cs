namespace Vorl;

/// <summary>How a remotely configured promotion is scheduled, and for whom. The values are those of the promotion strings.</summary>
[Flags]
public enum PromoFlags : ulong
{
    OnlyOnce = 1,
    EndIsDuration = 2,
    IsUserTime = 4,
    IsNetworkTime = 8,
    IsTimeSinceLastPromo = 16,
    OnlyWillSpend = 32,
    OnlyWillChurn = 64,
    OnlyNeverPaid = 128,
    OnlyPaid = 256,
    Min3d = 512,
    Min7d = 1024,
    Duration15Min = 2048,
}
