namespace Vorl;

/// <summary>
/// The rewards that came from outside under an id of their own, such as the offerwall's events and the leagues'
/// seasons, and were granted. A server sends one again when it errs or thinks the game missed its answer; each id is
/// granted once. The list lives in the save, so it is kept or lost with the grants themselves, and travels with the game.
/// </summary>
public static class GrantedRewards
{
    /// <summary>Far more than a server hands out between two answers that the game takes; the oldest go first.</summary>
    public const int Kept = 500;

    /// <summary>Longer ids would only bloat the save.</summary>
    public const int LongestId = 256;

    public static bool IsSound(string? id) => !string.IsNullOrWhiteSpace(id) && id.Length <= LongestId;

    public static bool Contains(SerializedSaveType root, string id) => root.GrantedRewards.Contains(id);

    public static void Add(SerializedSaveType root, string id)
    {
        var granted = root.GrantedRewards;
        granted.Remove(id);
        granted.Add(id);
        if (granted.Count > Kept) granted.RemoveRange(0, granted.Count - Kept);
    }

    /// <summary>A game from the backend may predate grants that this device has made, while its log has brought their items along.</summary>
    public static void KeepInto(SerializedSaveType replacement, SerializedSaveType replaced)
    {
        foreach (var id in replaced.GrantedRewards.Where(id => !Contains(replacement, id)).ToList()) Add(replacement, id);
    }
}
