namespace Zumbra;

/// <summary>
/// The street's need bars for the top bar: each need in its own colour, filled by how much of what the last 50 customers
/// added the street covers; a need that is still to come says from how many customers it counts.
/// </summary>
public sealed class NeedBarView : Kit
{
    /// <summary>The bars of the root's active street, side by side.</summary>
    public static ViewObject Bars() =>
        RowList(PathOf(nameof(GameContext.ActiveStreet), nameof(StreetContext.Needs)), Item).Spacing(14).EqualShares().Named("NeedBars");

    /// <summary>One bar, for a list of <see cref="NeedResourceContext"/>.</summary>
    public static ViewObject Item() => Stack(
            Bar(Bind(nameof(NeedResourceContext.RelativeProgress)), Bind(nameof(NeedResourceContext.RelativeAmount)), Bind(nameof(NeedResourceContext.Icon)))
                .Tint(Bind(nameof(ResourceContext.Color))).OnDark()
                .VisibleWhen(Bind(nameof(NeedResourceContext.Unlocked))),
            Locked().HiddenWhen(Bind(nameof(NeedResourceContext.Unlocked))))
        .Named("NeedBar").MinSize(150, 50)
        .Opacity(Bind(nameof(NeedResourceContext.IsCurrentStoreNeed)).Choose(1.0, 0.45));

    private static ViewObject Locked() =>
        Pill(Icon("Kit-Lock", 30), Caption("NeedUnlocksAt", Bind(nameof(NeedResourceContext.UnlockedAt))).FontSize(20)).Named("NeedLocked");
}
