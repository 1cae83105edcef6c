namespace Vorl;

/// <summary>A notification that the platform is to post later.</summary>
/// <param name="Channel">The channel's id.</param>
/// <param name="FireTime">The device's local time at which it is due.</param>
public sealed record ScheduledNotification(string Channel, string Title, string Text, DateTimeOffset FireTime)
{
    public string? SmallIcon { get; set; }
    public string? LargeIcon { get; set; }

    /// <summary>Handed back to the app when the player opens it by this notification.</summary>
    public string? IntentData { get; set; }
}
