using System.Globalization;

namespace Vorl;

/// <summary>The file that keeps the last network time, so that a start without network can go on from it.</summary>
internal static class TimestampFile
{
    public const string Name = "tmstmp.dat";

    // A time this far ahead of the device's clock at the writing is a damaged digit, which would pay out years of income.
    private static readonly TimeSpan LargestLead = TimeSpan.FromDays(30);

    /// <summary>Null without a file; throws when it cannot be read or is damaged. A file from the future has no age.</summary>
    public static (ulong NetworkTime, ulong AgeInMilliseconds)? Read(ulong earliest)
    {
        if (!Device.Files.Exists(Name)) return null;

        var written = Device.Files.GetLastWriteTime(Name);
        var isNumber = ulong.TryParse(Device.Files.ReadText(Name), CultureInfo.InvariantCulture, out var time);
        if (!isNumber || time < earliest || time > written.ToUnixTimeSeconds() + LargestLead.TotalSeconds)
        {
            throw new InvalidDataException($"\"{Name}\" holds no plausible time.");
        }

        return (time, (ulong)Math.Max(0, (Device.Clock.GetUtcNow() - written).TotalMilliseconds));
    }

    public static void Write(ulong networkTime)
    {
        try { Device.Files.WriteText(Name, networkTime.ToString(CultureInfo.InvariantCulture)); }
        catch (IOException error) { Log.Warning($"Save network time error: {error.Message}"); }
    }

    public static void Delete()
    {
        try { Device.Files.Delete(Name); }
        catch (IOException error) { Log.Warning($"Delete network time error: {error.Message}"); }
    }
}
