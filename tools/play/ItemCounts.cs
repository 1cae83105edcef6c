namespace Zumbra.Tools;

/// <summary>What the player claimed and watched for nothing, and the items used, by kind.</summary>
internal sealed class ItemCounts
{
    /// <summary>The inventory's kinds, each by the tag of its items.</summary>
    public static readonly (string Tag, string Kind)[] Kinds =
        [("Boost", "boosts"), ("Timewarp", "time warps"), ("ProductPackInventory", "packs"), ("EventProductPackInventory", "event packs")];

    /// <summary>Items used, by kind.</summary>
    public Dictionary<string, int> Used { get; } = [];

    public int DailyClaimed { get; set; }
    public int DailyByVideo { get; set; }
    public int BoostVideos { get; set; }
    public int EventBoostVideos { get; set; }
    public int WarpsBoosted { get; set; }
    public int CardsRevealed { get; set; }

    public void NoteUsed(string item)
    {
        var data = VorlMain.Instance.DataManager;
        if (!data.ContainsTransactionDefinition(item)) return;

        var definition = data.GetTransactionDefinition(item);
        foreach (var (tag, kind) in Kinds)
        {
            if (definition.HasTag(tag)) Used[kind] = Used.GetValueOrDefault(kind) + 1;
        }
    }
}
