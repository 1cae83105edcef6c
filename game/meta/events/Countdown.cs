namespace Zumbra;

/// <summary>A promotion's time left as a text, made again only when its whole seconds change.</summary>
internal sealed class Countdown(string promoName)
{
    private int shownSeconds = -1;
    private string text = "";

    public float Remaining => VorlMain.Instance.DataManager.GetRemainingPromoTime(promoName);

    public string Text
    {
        get
        {
            var remaining = Remaining;
            var seconds = (int)MathF.Ceiling(remaining);
            if (seconds != shownSeconds) (shownSeconds, text) = (seconds, LocaHelper.AsTimeString(remaining));
            return text;
        }
    }
}
