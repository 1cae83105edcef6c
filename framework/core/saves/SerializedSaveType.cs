namespace Vorl;

/// <summary>The savegame root as seen by code that does not know the game's save class.</summary>
public interface SerializedSaveType
{
    long SaveCount { get; set; }
    double LastUpdateTime { get; set; }
    string? Version { get; set; }
    OrderedDictionary<string, double> PastPromotions { get; set; }

    /// <summary>The ids of the rewards from outside that were granted, oldest first (see <see cref="GrantedRewards"/>).</summary>
    List<string> GrantedRewards { get; set; }
}
