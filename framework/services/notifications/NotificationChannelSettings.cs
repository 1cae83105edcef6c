namespace Vorl;

/// <summary>A channel as the platform's settings show it to the player.</summary>
/// <param name="Name">In the player's language.</param>
public sealed record NotificationChannelSettings(string Id, string Name, string Description, NotificationImportance Importance);
