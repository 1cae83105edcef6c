namespace Vorl;

/// <summary>What a load did when it could not use the newest save as it stands: it was damaged, missing or unsound.</summary>
/// <param name="FromBackup">The backup was read. Otherwise neither generation could be, and a new game begins.</param>
/// <param name="NewestMissing">There was no newest save at all, only its backup; so no damaged file was kept.</param>
/// <param name="LostWrittenAt">When the newest save file that could not be used was written; null when none is left.</param>
/// <param name="LostSaveTime">The game time of the newest save written, as noted beside the files; null when unknown.</param>
public sealed record SaveRecovery(bool FromBackup, bool NewestMissing, DateTimeOffset? LostWrittenAt, double? LostSaveTime);
