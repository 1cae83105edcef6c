namespace Vorl;

/// <summary>How far a channel's notifications may interrupt the player.</summary>
public enum NotificationImportance
{
    /// <summary>Shown and heard, but not popping up.</summary>
    Default = 3,

    /// <summary>Also pops up over what the player is doing.</summary>
    High = 4,
}
