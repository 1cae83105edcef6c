namespace Vorl.Engine;

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class ManualClock : TimeProvider
{
    private long elapsedTicks;
    private double roundedOffTicks;

    /// <summary>Setting it is the player changing the device's clock: no time passes.</summary>
    public DateTimeOffset UtcNow { get; set; } = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>The time that has really passed, whatever the clock was set to.</summary>
    public TimeSpan Elapsed => new(elapsedTicks);

    public override TimeZoneInfo LocalTimeZone => TimeZone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => UtcNow.ToUniversalTime();

    public override long GetTimestamp() => elapsedTicks;

    public void Advance(TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, TimeSpan.Zero);
        UtcNow += time;
        elapsedTicks += time.Ticks;
    }

    /// <summary>Carries the rounding over, so that sixty sixtieths make exactly a second.</summary>
    public void Advance(double seconds)
    {
        var exact = seconds * TimeSpan.TicksPerSecond + roundedOffTicks;
        var ticks = (long)Math.Round(exact);
        Advance(new TimeSpan(ticks));
        roundedOffTicks = exact - ticks;
    }
}
