/*
 * Shows the shop and the dialogs that buying in it leads to. Three helpers prepare the player:
 * Open for an ordinary one with gems, AsVip for one of the top rank, and OnOfferDay for one who
 * returns after three days. Each ends with the shop open, and the stops then scroll, tap or call
 * the shop's contexts through ShopStage. AsVip and OnOfferDay restart the game, so contexts must
 * be fetched after them, not before.
 */
using System.Globalization;

namespace Zumbra.Tools;

/// <summary>The shop, section by section and with its timed offers, and the gem box, the purchase confirmation and the VIP pod selection.</summary>
internal sealed class ShopStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Shop", game => Open(game)),
        new("Shop-Euro", game => Open(game)) { Setup = new() { Device = new HeadlessDevice { Culture = CultureInfo.GetCultureInfo("de-DE") } } },
        new("Shop-Boosts", game => Open(game, "ShopBoostsHeading")),
        new("Shop-Timewarps", game => Open(game, "ShopTimewarpsHeading")),
        new("Shop-Packs", game => Open(game, "ShopPacksHeading")),
        new("Shop-VipPods", game => Open(game, "ShopVipHeading")),
        new("Shop-VipBoosts", game =>
        {
            AsVip(game);
            ShopStage.ScrollTo(game, game.Find("ShopBoostsHeading"));
        }),
        new("Shop-VipChoose", game =>
        {
            AsVip(game);
            ShopStage.ScrollTo(game, game.Find("ShopVipHeading"));
        }),
        new("Shop-VipPodChosen", game =>
        {
            AsVip(game);
            var selection = ShopStage.Shop(game).BoxSelection!;
            // The selection is opened and given two steps before a pod is picked, and the choose
            // button then confirms the pick. The scroll comes last, as AsVip leaves the shop where
            // it opened.
            selection.OpenBoxSelection();
            game.Step(2);
            selection.SelectBox(selection.Pods[0].TransactionId);
            game.Click("VipBoxSelectionChoose");
            game.Step(3);
            ShopStage.ScrollTo(game, game.Find("ShopVipHeading"));
        }),
        new("Shop-Offers", game => OnOfferDay(game)),
        new("Shop-Sale", game => OnOfferDay(game, "ShopPremiumHeading")),
        new("Shop-BuyBoost", game =>
        {
            Open(game);
            ShopStage.Tap(game, ShopStage.Shop(game).Boosts[0], "BuyBoost");
        }),
        new("Shop-UseWhere", game =>
        {
            // Only a player who has joined the running event is asked which street is to profit.
            Open(game);
            ((KobalGame)((GameLoader)game.Main).Game).EventManager.JoinCurrentEvent();
            game.Run(1);
            ShopStage.Tap(game, ShopStage.Shop(game).Timewarps[0], "BuyTimewarp");
            game.Click("BuyItemUseNow");
        }),
        new("Shop-BuyPack", game =>
        {
            Open(game);
            ShopStage.Tap(game, ShopStage.Shop(game).ProductPacks[0], "BuyTen");
        }),
        new("IapBox-Short", game =>
        {
            // Open would add 500 gems, so this stop goes through the same steps itself with only
            // 12, to be short of the price.
            ShopStage.Continue(game, gems: 12);
            game.Run(3);
            ShopStage.Open(game);
            ShopStage.Tap(game, ShopStage.Shop(game).Boosts[1], "BuyBoost");
            game.Click("BuyItemKeep");
        }),
        new("IapBox-Sale", game =>
        {
            OnOfferDay(game);
            game.Click("MorePremium");
        }),
        new("PurchaseConfirmation", game =>
        {
            Open(game);
            // The purchase provider must be ready before the buy button is tapped, or there may be
            // no sheet to accept.
            game.RunUntil(game.Main.PlatformManager.GetPurchaseProviderInitialized);
            ShopStage.Tap(game, ShopStage.Shop(game).IapBox!.Iaps[2], "Buy");
            game.Click("PurchaseSheetBuy");
            // Waits for the view itself rather than a fixed time, since the confirmation follows
            // the accepted sheet with a delay.
            game.RunUntil(() => game.IsActive("PurchaseConfirmationView"));
        }),
        new("VipBoxSelection", game =>
        {
            Open(game);
            var selection = ShopStage.Shop(game).BoxSelection!;
            selection.OpenBoxSelection();
            game.Step(2);
            selection.SelectBox(selection.Pods[1].TransactionId);
        }),
    ];

    private static void Open(HeadlessGame game, string? section = null)
    {
        ShopStage.Continue(game, gems: 500);

        // The street's first sales, so that the top bar and the time warps show what it earns.
        game.Run(3);
        ShopStage.Open(game);
        // ScrollTo centres the heading as far as the content allows. With content 3,000 high, a
        // viewport of 1,000 and a heading 1,800 below the top, the position is 1 - 1,300 / 2,000 =
        // 0.35; a heading within the first 500 leaves the shop at the top.
        if (section is not null) ShopStage.ScrollTo(game, game.Find(section));
    }

    /// <summary>A player of the top VIP rank, which the next sign-in brings.</summary>
    private static void AsVip(HeadlessGame game)
    {
        ShopStage.Continue(game, gems: 500);
        var accounts = game.StandIns.Accounts;
        var user = accounts.Find(game.Main.TuvoManager.TuvoUser?.id)!;
        user.vip = new TuvoVIP { rank = 4, points = 6000, pointsCurrentRank = 5000, pointsNextRank = -1 };
        accounts.Save(user);
        game.Restart();
        StoreStage.Show(game);
        ShopStage.Open(game);
    }

    /// <summary>A day of the calendar when the starter bundle, the gem sale, the income offer and an event all run.</summary>
    private static void OnOfferDay(HeadlessGame game, string? section = null)
    {
        ShopStage.Continue(game, gems: 500);
        game.Restart(after: TimeSpan.FromDays(3));
        // The time away brings up the offline earnings, which are collected before the shop is
        // opened.
        game.RunUntil(() => game.IsActive("OfflineCollect"));
        game.Click("OfflineCollect");
        game.Run(61);
        StoreStage.Show(game);
        ShopStage.Open(game);
        if (section is not null) ShopStage.ScrollTo(game, game.Find(section));
    }
}
