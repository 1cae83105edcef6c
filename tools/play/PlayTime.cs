using System.Globalization;

namespace Zumbra.Tools;

/// <summary>Game time since the install, as the play report writes it.</summary>
internal static class PlayTime
{
    public static string Format(TimeSpan time) => time switch
    {
        { TotalMinutes: < 1 } => $"{(int)time.TotalSeconds} s",
        { TotalHours: < 1 } => $"{time.Minutes} min {time.Seconds:00} s",
        { TotalDays: < 1 } => $"{time.Hours} h {time.Minutes:00} min",
        _ => string.Create(CultureInfo.InvariantCulture, $"{time.Days} d {time.Hours:00} h {time.Minutes:00} min"),
    };
}
