namespace Zumbra;

/// <summary>
/// The street's need bars for the top bar: each need filled in its own colours by how much of what the last 50 customers
/// added the street covers, its icon paling to red while the street falls short of the need, and a glow while the guide
/// speaks of them; a need that is still to come says from how many customers it counts.
/// </summary>
public sealed class NeedBarView : Kit
{
    public const string GlowName = "NeedGlow";

    /// <summary>How the icon's disc follows the need's cover: pale red while anything is missing, white once it is all there.</summary>
    private static readonly Gradient shortOfNeed = new((0, Palette.Red.Lighter(0.3f)), (0.95f, Palette.Red.Lighter(0.55f)), (1, Palette.White));
    private static readonly Gradient needCovered = new(Palette.White, Palette.White);

    /// <summary>The bars of the root's active street, side by side.</summary>
    public static ViewObject Bars() =>
        RowList(PathOf(nameof(GameContext.ActiveStreet), nameof(StreetContext.Needs)), Item).Spacing(14).EqualShares().Named("NeedBars");

    /// <summary>One bar, for a list of <see cref="NeedResourceContext"/>.</summary>
    public static ViewObject Item() => Stack(
            Glowing(Bar()).VisibleWhen(Bind(nameof(NeedResourceContext.Unlocked))),
            Glowing(Locked()).HiddenWhen(Bind(nameof(NeedResourceContext.Unlocked))))
        .Named("NeedBar").MinSize(150, 50)
        .Opacity(Bind(nameof(NeedResourceContext.IsCurrentStoreNeed)).Choose(1.0, 0.45));

    private static ViewObject Bar()
    {
        var bar = Kit.Bar(Bind(nameof(NeedResourceContext.RelativeProgress)), Bind(nameof(NeedResourceContext.RelativeAmount)), Bind(nameof(NeedResourceContext.Icon)))
            .Tint(Bind(nameof(ResourceContext.Color))).OnDark()
            .With(Bind(nameof(NeedResourceContext.FillBg)).Sprite(), data => new BarFillSetter { Data = data });
        bar.FindChild("Disc")!.With(Bind(nameof(ResourceContext.Percent)),
            data => new NeedColorSetter { Data = data, ColorGradientBelow1 = shortOfNeed, ColorGradientAbove1 = needCovered });
        return bar;
    }

    /// <summary>The guide's highlight around the bars it speaks of.</summary>
    private static ViewObject Glowing(ViewObject content) => Stack(
        Box(Palette.Gold, Round).Named(GlowName).Fill(new Edges(-6)).VisibleWhen(Bind(nameof(NeedResourceContext.TutorialGlowDisplayed))),
        content);

    private static ViewObject Locked() =>
        Pill(Icon("Kit-Lock", 30), Caption("NeedUnlocksAt", Bind(nameof(NeedResourceContext.UnlockedAt))).FontSize(20)).Named("NeedLocked");
}
