namespace Vorl;

/// <summary>A game user (a savegame slot at the game backend) that is linked to an account.</summary>
public sealed class TuvoGame
{
    public string? id { get; set; }
    public string? authToken { get; set; }

    /// <summary>Seconds since 1970 UTC, as decimal text.</summary>
    public string? lastlogin { get; set; }

    /// <summary>The labels that the game sent along, for the list of cloud saves.</summary>
    public OrderedDictionary<string, string>? meta { get; set; }
}
