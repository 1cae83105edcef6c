/*
 * Builds the view tree of the games tab. Build binds to TuvoGamesContext and hands GameCard to the
 * list as the template for an entry, so the names inside a card are looked up on one
 * TuvoGameContext.
 */
namespace Vorl;

/// <summary>The games tab of the network screen: a card for each of the maker's other games, with what it offers.</summary>
public sealed class TuvoGamesView : Kit
{
    /// <summary>
    /// The introduction needs at least one game, which keeps it from standing above the empty
    /// state.
    /// </summary>
    public static ViewObject Build() =>
        Scroll(
                Quiet("TuvoGamesIntro").VisibleWhen(Bind(nameof(TuvoGamesContext.Games), nameof(Collection.Count)).IsAbove(0)),
                List(nameof(TuvoGamesContext.Games), GameCard, EmptyState("Games-Empty", "TuvoGamesEmpty").Named("GamesEmpty")))
            .Named("GamesTab");

    /// <summary>
    /// Title and description are finished texts that the model has already chosen, not phrase keys,
    /// hence Verbatim. Each button follows its own flag: a game with only a store address shows
    /// only the store button.
    /// </summary>
    private static ViewObject GameCard() => Card(
            NetworkPicture.Build(Bind(nameof(TuvoGameContext.ImageUrl)), 0, 320, "Games-Empty"),
            Heading(Bind(nameof(TuvoGameContext.Title))).Verbatim().AlignLeft(),
            Label(Bind(nameof(TuvoGameContext.Description))).Verbatim().AlignLeft(),
            Row(
                Button("TuvoGameVideo", nameof(TuvoGameContext.OpenVideo), "Games-Video").Blue().Small()
                    .VisibleWhen(Bind(nameof(TuvoGameContext.VideoAvailable))),
                Button("TuvoGamePlay", nameof(TuvoGameContext.OpenPlayable), "Games-Play").Small()
                    .VisibleWhen(Bind(nameof(TuvoGameContext.PlayableAvailable))),
                Button("TuvoGameStore", nameof(TuvoGameContext.OpenStorePage), "Games-Store").Blue().Small()
                    .VisibleWhen(Bind(nameof(TuvoGameContext.StoreAvailable))))
                .Named("GameButtons").EqualShares())
        .Named("GameCard").Spacing(12);
}
