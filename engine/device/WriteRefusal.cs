namespace Vorl.Engine;

/// <summary>Why a data folder takes no more writes, until the player does something about it.</summary>
public enum WriteRefusal
{
    /// <summary>The disk, or the user's share of it, has no room left.</summary>
    DiskFull,

    /// <summary>The folder, or the disk it is on, may be read but not changed.</summary>
    ReadOnly,
}
