namespace Vorl;

/// <summary>The savegame root: the game's own record with the framework's bookkeeping around it.</summary>
public sealed class CoreData<T> : ISaveRoot where T : GameSave, new()
{
    public MetaData Meta { get; set; } = new();
    public GameWrapper Wrapper { get; set; } = new();
    public long SaveCount { get => Wrapper.SaveCount; set => Wrapper.SaveCount = value; }
    public double LastUpdateTime { get => Wrapper.LastUpdateTime; set => Wrapper.LastUpdateTime = value; }
    public string? Version { get => Wrapper.Version; set => Wrapper.Version = value; }
    public OrderedDictionary<string, double> PastPromotions { get => Wrapper.PastPromotions; set => Wrapper.PastPromotions = value; }

    // The wrapper writes the list; twice it would only make the save longer.
    [System.Text.Json.Serialization.JsonIgnore]
    public List<string> GrantedRewards { get => Wrapper.GrantedRewards; set => Wrapper.GrantedRewards = value; }

    string? ISaveRoot.MissingPart => Wrapper is ISaveRoot wrapper ? wrapper.MissingPart : nameof(Wrapper);
    GameSave ISaveRoot.Record => Wrapper.Game;

    /// <summary>The part of the root that the backend hands back.</summary>
    public sealed class GameWrapper : ISaveRoot
    {
        public T Game { get; set; } = new();
        public long SaveCount { get; set; }
        public double LastUpdateTime { get; set; }
        public string? Version { get; set; }
        public OrderedDictionary<string, double> PastPromotions { get; set; } = [];

        // Saves from before the list have none.
        public List<string> GrantedRewards { get; set => field = value ?? []; } = [];

        string? ISaveRoot.MissingPart => Game is null ? nameof(Game) : PastPromotions is null ? nameof(PastPromotions) : null;
        GameSave ISaveRoot.Record => Game;
        MetaData? ISaveRoot.Meta => null;
    }
}
