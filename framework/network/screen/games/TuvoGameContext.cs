namespace Vorl;

/// <summary>One of the maker's other games on the games tab.</summary>
public sealed class TuvoGameContext : UpdatedContext
{
    public TuvoGameContext(TuvoCrossPromoGameDefinition game) { }

    public string? VideoUrl { get; }
    public string? PlayableUrl { get; }
    public string? StoreUrl { get; }

    public override void Update(float elapsed) { }
}
