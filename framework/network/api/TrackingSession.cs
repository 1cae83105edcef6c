namespace Vorl;

/// <summary>The id that tracking records share until none has been made for a while.</summary>
internal sealed class TrackingSession
{
    private string? id;
    private long previousRecordTime;

    /// <summary>A version 4 UUID, drawn from the device so that a seeded run repeats.</summary>
    public static string NewUuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Device.Random.NextBytes(bytes);
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true).ToString();
    }

    /// <summary>The id for a record that is made now.</summary>
    public string Touch()
    {
        if (id is null || Device.Clock.GetElapsedTime(previousRecordTime).TotalSeconds > TuvoTrackingEvent.SESSION_LENGTH) id = NewUuid();
        previousRecordTime = Device.Clock.GetTimestamp();
        return id;
    }
}
