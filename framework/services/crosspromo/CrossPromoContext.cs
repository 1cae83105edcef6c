namespace Vorl;

/// <summary>The popup "CrossPromo": another game as a video or a playable page.</summary>
public class CrossPromoContext : UpdatedContext
{
    public const string Popup = "CrossPromo";

    public CrossPromoContext(TuvoGameContext? gameContext, bool video, bool playable) { }

    public override void Update(float elapsed) { }
}
