/*
 * Builds the advert's screen from a poster, a countdown and a close button, and hands its life to
 * an AdvertPlayer. The player owns the AdvertCountdown that the card shows, so the number and the
 * bar change through bindings alone and nothing here runs per frame. Show is the only way in.
 */
namespace Vorl.StandIns;

/// <summary>Fills the screen where a phone would play a video advert.</summary>
internal sealed class AdvertCard : Kit
{
    private const float PosterWidth = 616;
    private const float ArtSize = 480;

    public static void Show(HouseAdvert advert, AdvertPlayer player)
    {
        var content = Column(Poster(advert), Countdown(), Quiet("AdvertStandInNote").OnDark(), Button("AdvertCloseEarly", player.CloseEarly).Tint(Palette.Dusk));
        var card = Page(content.Spacing(28).Width(PosterWidth)).Align(Anchor.Center).Tint(Palette.Bar).Named(nameof(AdvertCard));
        // The player has to sit on the object shown here: its frames move the countdown on, and
        // its closing destroys the object it belongs to.
        ShowOnTop(card.Showing(player.Countdown), SystemSheet.SortingOrder).Add(player);
        // The player retakes the focus each frame; taking it now covers a key pressed before its
        // first one.
        Input.SetFocus(player);
    }

    private static ViewObject Poster(HouseAdvert advert) =>
        Column(Art(advert), Title(advert.Slogan).FontSize(46), Label(advert.Text).Height(84)).Named("Poster").Padding(new Edges(40, 40, 70, 44))
            .With(new Plate { Color = advert.Color.Lighter(0.86f), CornerRadius = 38, Lip = 10, LipColor = advert.Color }, new PopIn())
            .Holding(Ribbon("AdvertTitle").At(Anchor.Top, 0, 42)).Accent(advert.Color);

    private static ViewObject Art(HouseAdvert advert) =>
        Stack(Rays(ArtSize).Tint(advert.Color.WithAlpha(0.28f)), Picture(advert.Sprite, 280).With(new Sway { Degrees = 5, PeriodSeconds = 2.5f }))
            .Size(ArtSize, ArtSize)
            .Holding(
                Picture(advert.LeftSprite, 116).With(new Sway { PeriodSeconds = 1.6f }).At(Anchor.BottomLeft, 0, 24),
                Picture(advert.RightSprite, 116).With(new Sway { Degrees = -12 }).At(Anchor.TopRight, 0, -24));

    private static ViewObject Countdown() => Column(
        Heading("AdvertCountdown", Bind(nameof(AdvertCountdown.SecondsLeft))).FontSize(36).OnDark(),
        Bar(Bind(nameof(AdvertCountdown.Progress)), icon: "StandIn-Reward").Tint(Palette.Gold));
}
