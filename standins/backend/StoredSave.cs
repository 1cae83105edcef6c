namespace Vorl.StandIns;

/// <summary>A game user's save as the backend keeps it.</summary>
/// <param name="Stamp">The copy of the game that wrote it, and its revision.</param>
internal sealed record StoredSave(SyncStamp Stamp, string Wrapper, OrderedDictionary<string, InventoryItem> Items, DateTimeOffset ReceivedAt)
{
    // A device's backup is one generation old, and a video reward in between counts as a save too.
    private const int SavesLostWithBackup = 1;

    public SerializedSaveType Root { get; } = Upload.ReadRoot(Wrapper);

    /// <summary>
    /// Whether the upload carries this game on. Save counts cannot tell between two devices, since failed attempts raise
    /// them too, and neither can game times, since a stale game catches up with the clock as soon as it is opened.
    /// </summary>
    public bool IsContinuedBy(SerializedSaveType upload, SyncStamp stamp)
    {
        if (stamp.Revision >= Stamp.Revision) return true;
        if (stamp.Copy != Stamp.Copy) return false;

        var hasPlayedOn = upload.LastUpdateTime >= Root.LastUpdateTime;
        if (stamp == SyncStamp.None) return hasPlayedOn && upload.SaveCount >= Root.SaveCount;

        return upload.SaveCount > Root.SaveCount || (hasPlayedOn && upload.SaveCount >= Root.SaveCount - SavesLostWithBackup);
    }
}
