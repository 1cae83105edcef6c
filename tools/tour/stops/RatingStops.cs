/*
 * Walks the rating prompt from its button on the street to each of its ends. The stops build on
 * two helpers: WhenDue puts the player on the street and lets enough time pass, and Open also taps
 * the button. The stars come before the confirm button, and the star tapped decides the branch:
 * two or three lead to the feedback, five to the store step.
 */
namespace Zumbra.Tools;

/// <summary>The rating prompt: its button on the street, the stars, the last chance, the feedback, the store step and the thanks.</summary>
internal sealed class RatingStops : IStops
{
    private static readonly TimeSpan Due = TimeSpan.FromDays(2) + TimeSpan.FromMinutes(5);

    public IEnumerable<Stop> Stops =>
    [
        new("Rating-Street", WhenDue),
        new("Rating-Stars", game =>
        {
            Open(game);
            game.Click("Star4");
        }),
        new("Rating-NeverOption", game =>
        {
            WhenDue(game);
            // Each pass declines once and then stays away for Due, so that the button can be
            // tapped again. With a limit of 2 the prompt is opened three times: twice to decline,
            // and once more below to be shown.
            for (var decline = 0; decline < RatingContext.maxDeclines; decline++)
            {
                game.Click("OpenRating");
                game.Click("RatingDecline");
                game.ComeBackAfter(Due);
            }

            game.Click("OpenRating");
        }),
        new("Rating-Feedback", game =>
        {
            Open(game);
            game.Click("Star3");
            game.Click("RatingConfirm");
            game.Click("RatingFeedbackFewerAds");
        }),
        new("Rating-Thanks", game =>
        {
            Open(game);
            game.Click("Star2");
            game.Click("RatingConfirm");
            game.Click("RatingFeedbackMoreContent");
            game.Click("RatingSendFeedback");
        }),
        new("Rating-Store", game =>
        {
            Open(game);
            game.Click("Star5");
            game.Click("RatingConfirm");
        }),
        new("Rating-StorePage", game =>
        {
            Open(game);
            game.Click("Star5");
            game.Click("RatingConfirm");
            game.Click("RatingToStore");
        }),
    ];

    private static void WhenDue(HeadlessGame game)
    {
        game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        game.ComeBackAfter(Due);
    }

    private static void Open(HeadlessGame game)
    {
        WhenDue(game);
        game.Click("OpenRating");
    }
}
