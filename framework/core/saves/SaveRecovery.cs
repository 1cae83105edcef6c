namespace Vorl;

/// <summary>What a load did when it could not use the newest save as it stands: it was damaged, missing or unsound.</summary>
/// <param name="FromBackup">The backup was read. Otherwise neither generation could be, and a new game begins.</param>
/// <param name="LostWrittenAt">When the newest save file that could not be used was written; null when none is left.</param>
public sealed record SaveRecovery(bool FromBackup, DateTimeOffset? LostWrittenAt);
