namespace Zumbra;

/// <summary>What the event popups share: the event's picture, with a countdown on it where one is given.</summary>
public sealed class EventPopupParts : Kit
{
    private const float PromoWidth = 548;
    private const float PromoHeight = 310;

    public static ViewObject Promo(Source? countdown = null, float height = PromoHeight)
    {
        var picture = Picture(Bind(nameof(EventBaseContext.PromoImage)), PromoWidth, height).Named("EventPicture");
        if (countdown is null) return Stack(picture).Named("Promo").Size(PromoWidth, height);

        var pill = Pill(Icon("UI-IconClock", 34), Caption(countdown).FontSize(26)).Padding(20, 8).Named("EventTimeLeft").At(Anchor.Bottom, 0, 14);
        return Stack(picture, pill).Named("Promo").Size(PromoWidth, height);
    }

    /// <summary>How long the event runs on.</summary>
    public static Source EndsIn() => Phrase(EventAnnouncementContext.EndsInFormat, Bind(nameof(EventBaseContext.TimeUntilEventEnds)));
}
