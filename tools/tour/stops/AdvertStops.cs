/*
 * Lists stops around watching a video for a reward. Each stop asks for a video through
 * AskForVideo, then watches, aborts or waits. Two stops run with the advert service removed before
 * the scene starts.
 */
namespace Zumbra.Tools;

/// <summary>Each advert card, and what comes before and after one.</summary>
internal sealed class AdvertStops : IStops
{
    private const int Cards = 4;

    public IEnumerable<Stop> Stops =>
    [
        .. Enumerable.Range(1, Cards).Select(number => new Stop($"Advert-{number}", game => ShowCard(game, number)) { SettleSeconds = 2.3 }),
        new("Advert-ClosedEarly", game =>
        {
            AskForVideo(game);
            game.AbortVideo();
        }),
        new("Advert-Waiting", game => AskForVideo(game)) { Setup = WithoutAdverts },
        new("Advert-None", game => AskForVideo(game).UpdateLoading(16)) { Setup = WithoutAdverts },
    ];

    private static GameSetup WithoutAdverts => new() { BeforeScene = Services.Remove<IAdService> };

    private static void ShowCard(HeadlessGame game, int number)
    {
        AskForVideo(game);
        // Card 3 takes two rounds here: ask, watch, ask, watch, ask, which leaves the third card
        // on screen.
        for (var shown = 1; shown < number; shown++)
        {
            game.WatchVideo();
            AskForVideo(game);
        }
    }

    /// <summary>
    /// Returns the helper so that a stop can drive its loading itself, as Advert-None does.
    /// </summary>
    private static VideoLoadingAnimationHelper AskForVideo(HeadlessGame game)
    {
        var reward = SampleVideoReward.RegisterWith(game);
        var helper = new VideoLoadingAnimationHelper((GameContext)((GameLoader)game.Main).GameContext!, reward, reward.Placement);
        helper.LoadAndPlayVideo();
        return helper;
    }
}
