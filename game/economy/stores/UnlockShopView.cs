namespace Zumbra;

/// <summary>
/// The panel of a store still to be built, opened from its building site: the store it will become, the time its
/// construction takes and what building pays back, then its price to build it, or what it still waits for.
/// </summary>
public sealed class UnlockShopView : Kit
{
    private const string Popups = nameof(GameContext.Popups);
    private static readonly string Store = PathOf(Popups, nameof(PopupContext.UnlockShopPopup));
    private static readonly string Commands = PathOf("##", Popups);

    public static ViewObject Build() => Stack(Panel().Within(Store))
        .Named("UnlockShopPanel").Fill().VisibleWhen(Bind(Popups, nameof(PopupContext.UnlockShopPopupDisplayed)));

    private static ViewObject Panel()
    {
        var canBuild = Bind(nameof(StoreContext.CanBeUnlocked)).And(Bind(nameof(StoreContext.TutorialLocked)).Not(), Bind(nameof(StoreContext.BuyAvailable)));
        return Dialog(Bind(nameof(StoreContext.Name)).Phrase(), Call(PathOf(Commands, nameof(PopupContext.HideUnlockShopPopup))),
                PictureOnRays(Bind(nameof(StoreContext.UpgradeImage)), 300).Named("UnlockShopPicture"),
                Row(Icon("UI-IconBuild", 40), Label("UnlockShopBuildTime", BuildTime()).AlignLeft().Flexible()).Named("UnlockShopTime").Spacing(12),
                Row(Icon(Bind(nameof(StoreContext.UnlockRewardImage)), 40), Label("UnlockShopReward").AlignLeft().Flexible())
                    .Named("UnlockShopReward").Spacing(12).VisibleWhen(Bind(nameof(StoreContext.HasUnlockReward))),
                Row(Icon("Kit-Lock", 40), Label("StoreUnlocksAt", Bind(nameof(StoreContext.NeededCustomers)).Whole()).Bold().AlignLeft().Flexible())
                    .Named("UnlockShopLocked").Spacing(12).HiddenWhen(canBuild),
                TwoLineButton(Phrase("StoreBuild", Bind(nameof(StoreContext.Name)).Phrase()), Bind(nameof(StoreContext.BuyPrice)).ShortMoney(),
                        Call(PathOf(Commands, nameof(PopupContext.BuildUnlockShop))))
                    .Named("UnlockShopBuild").EnabledWhen(Bind(nameof(StoreContext.CanBuy))).VisibleWhen(canBuild));
    }

    /// <summary>The length of the store's construction, in the words of the language of the moment.</summary>
    private static Source BuildTime() => Bind(nameof(StoreContext.StoreDefinition), nameof(StoreDefinition.UnlockDuration))
        .InLanguage<double>(seconds => LocaHelper.AsTimeString((float)seconds, isInSeconds: true, showMinutes: false, spacing: true));
}
