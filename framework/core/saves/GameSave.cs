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

    /// <summary>
    /// What this game holds that a game of this kind cannot run with, such as "no main street" or a store that it does
    /// not know, or null. The framework has already found every number finite and every amount in range.
    /// </summary>
    /// <param name="isNew">The game has never run, so it holds none of its records yet.</param>
    /// <param name="version">The version that wrote it, when one is stored, which the game may still bring up to date.</param>
    public virtual string? FindFault(bool isNew, string? version) => null;

    /// <summary>A game of this version is too old to bring up to date: starting on it begins a new game and clears the device.</summary>
    public virtual bool StartsAnew(string? version) => false;
}
