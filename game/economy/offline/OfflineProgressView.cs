namespace Zumbra;

/// <summary>The income that waited while the game was closed, taken once or, after a video, twice.</summary>
public sealed class OfflineProgressView : Kit
{
    public static ViewObject Build() => Dialog("OfflineTitle",
            PictureOnRays("UI-MoneyBag", 250),
            Quiet("OfflineText", Bind(nameof(OfflineContext.ElapsedTime))).Named("TimeAway"),
            List(nameof(OfflineContext.Income), IncomeRow),
            Row(Button("OfflineCollect", nameof(OfflineContext.OnNormalIncome)).Blue(),
                VideoButton("OfflineCollectDouble", nameof(OfflineContext.OnDoubleIncome))))
        .Named("OfflineProgressView").With(new PopupSounds());

    /// <summary>One currency's earnings, counting up as the popup opens.</summary>
    private static ViewObject IncomeRow() =>
        Row(Icon(Bind(nameof(ResourceContext.Icon)), 64), BigNumber(Bind(nameof(ResourceContext.Amount)).CountingMoney()))
            .Spacing(12).Named("Income");
}
