namespace Vorl;

/// <summary>The base of every game's save record.</summary>
public class GameSave
{
    public string Language { get; set; } = "English";
    public bool MusicEnabled { get; set; } = true;
    public bool SoundEnabled { get; set; } = true;
    public bool ConfirmationEnabled { get; set; } = true;
    public List<string> EventRewards { get; set => field = value ?? []; } = [];
    public string? EventAnnounced { get; set; } = "";
    public string? EventRunning { get; set; } = "";
    public string? EventJoined { get; set; } = "";
    public bool EventUnlocked { get; set; }
    public bool NewItemInInventory { get; set; }
    public OrderedDictionary<string, int> NewItems { get; set => field = value ?? []; } = [];

    /// <summary>The name of a record that a game of this kind cannot run without and that this one lacks, or null.</summary>
    /// <param name="isNew">The game has never run, so it holds none of its records yet.</param>
    public virtual string? FindMissingRecord(bool isNew) => null;
}
