namespace Zumbra.Tools;

/// <summary>The outside world's time: the device's, less what the player has set the device's clock on by.</summary>
internal sealed class WorldClock(ManualClock device) : TimeProvider
{
    /// <summary>Negative when the device's clock has been set back.</summary>
    public TimeSpan DeviceAhead { get; set; }

    public override TimeZoneInfo LocalTimeZone => device.LocalTimeZone;
    public override long TimestampFrequency => device.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => device.GetUtcNow() - DeviceAhead;

    public override long GetTimestamp() => device.GetTimestamp();
}
