namespace Vorl.Engine;

/// <summary>The colours and effects a text is painted with, apart from the label's alpha.</summary>
internal readonly record struct TextLook(Color Fill, Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset)
{
    public bool HasOutline => OutlineWidth > 0 && OutlineColor.A > 0;
    public bool HasShadow => ShadowOffset != default && ShadowColor.A > 0;

    /// <summary>The letters' ink with the outline and shadow around it.</summary>
    public Rect Surround(Rect ink)
    {
        if (ink.IsEmpty) return default;

        var outlined = ink.Inflate(OutlineWidth);
        return outlined.Union(new Rect(outlined.Min + ShadowOffset, outlined.Size));
    }
}
