namespace Vorl;

/// <summary>What travels beside a save to and from the backend.</summary>
public sealed class MetaData
{
    public string? Hash { get; set; }
    public string? Error { get; set; }

    /// <summary>Seconds that really passed since the save's last update; 0 when the backend has no correction.</summary>
    public double RealTimediff { get; set; }
}
