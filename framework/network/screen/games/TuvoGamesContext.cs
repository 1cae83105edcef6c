namespace Vorl;

/// <summary>The games tab of the network screen: the maker's other games that the account promotes, in its order, in one language.</summary>
public sealed class TuvoGamesContext : UpdatedContext
{
    private readonly Property<Collection<TuvoGameContext>> gamesProperty = new(new Collection<TuvoGameContext>());

    public TuvoGamesContext(TuvoUser tuvoUser)
    {
        TuvoUser = tuvoUser;
        Language = LumoLocalization.Instance?.CurrentLanguage;
        foreach (var game in tuvoUser.crossPromotions?.OfType<TuvoCrossPromoGameDefinition>() ?? []) Games.Add(new TuvoGameContext(game));
    }

    public Collection<TuvoGameContext> Games { get => gamesProperty.Value; set => gamesProperty.Value = value; }

    public TuvoUser TuvoUser { get; }

    /// <summary>The language that the games' texts were chosen in.</summary>
    public string? Language { get; }

    public override void Update(float elapsed) { }
}
