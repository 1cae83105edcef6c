namespace Zumbra;

/// <summary>The text of a running timer, made again only when its rounded second changes, so that a frame allocates nothing.</summary>
internal sealed class TimeText
{
    private long shownSeconds = long.MinValue;
    private string text = "";

    public string Of(double seconds)
    {
        var rounded = (long)MathF.Round((float)seconds);
        if (rounded != shownSeconds) (shownSeconds, text) = (rounded, LocaHelper.AsTimeString((float)seconds, true, false, false));
        return text;
    }
}
