/*
 * Shows the inventory layer, its confirmations and the opening of card packs. Full carries most
 * stops: it continues the street, joins the running event, unwraps the gift from ItemGifts, opens
 * the layer and hands over to the stop's own action. Pack stops pass OpenPack as that action,
 * which opens one pack and turns a given number of cards. Stops that need other gift contents
 * replace Full's setup using a with expression.
 */
namespace Zumbra.Tools;

/// <summary>The inventory layer empty and full, its badge, the two confirmations, a pack being opened and its reveal.</summary>
internal sealed class InventoryStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Inventory-Empty", game =>
        {
            OnStreet(game);
            // Consumes a Timewarp1h without buying one first, so it is gone before the layer
            // opens.
            game.Data.ExecuteTransaction("Timewarp1h", buy: false, consume: true);
            game.Click("Inventory");
        }),
        new("Inventory-Badge", game =>
        {
            OnStreet(game);
            game.UnwrapGift();
        }) { Setup = ItemGifts.Setup() },
        Full("Inventory-Items", _ => { }),
        Full("Inventory-Scrolled", game => game.Scroll("InventoryLayer/Scroll", -12)),
        Full("Inventory-UseItem", game => game.Click("BoostCard/InventoryUse")),
        Full("Inventory-BuyItem", game =>
        {
            var root = Root(game);
            root.PopupManager.OpenPopup(ItemPopups.BuyItem,
                new BuyItemPopupContext(root.PopupManager, "Timewarp4h", 1, "ProductConfirmation", "Timewarp4h", null, null) { Icon = "UI-ResourceTimewarp" });
        }),
        Full("Inventory-PackOpening", game => Root(game).PopupManager.OpenPopup(InventoryProductPackContext.TransactionInProgress)),
        Full("Pack-Closed", game => OpenPack(game, "ProductPack1", turned: 0)) with { SettleSeconds = 1.5 },
        Full("Pack-FirstCard", game => OpenPack(game, "ProductPack1", turned: 1)) with { SettleSeconds = 1.5 },
        Full("Pack-AllCards", game => OpenPack(game, "ProductPack1", turned: AllCards)) with { SettleSeconds = 1.5 },
        Full("Pack-Mega-Closed", game => OpenPack(game, "ProductPack2", turned: 0)) with { SettleSeconds = 1.5 },
        Full("Pack-Mega-AllCards", game => OpenPack(game, "ProductPack2", turned: AllCards)) with { SettleSeconds = 1.5 },
        Full("Pack-Event-AllCards", game => OpenPack(game, "BeachDaysPack", turned: AllCards)) with { SettleSeconds = 1.5 },
        Full("Pack-Leftovers-AllCards", game =>
        {
            // Runs before the pack is opened, so the extra cards are already held when the reveal
            // gathers them. The transaction exists only because this stop's setup adds its
            // definition.
            game.Data.ExecuteTransaction(LeftoverCards, buy: false, consume: true);
            OpenPack(game, "ProductPack2", turned: AllCards);
        }) with { SettleSeconds = 1.5, Setup = ItemGifts.Setup(LeftoverCardsDefinition) },
    ];

    /// <summary>
    /// An upper limit and not a count: OpenPack stops turning as soon as PackRevealNext is no
    /// longer active.
    /// </summary>
    private const int AllCards = 99;

    /// <summary>Cards that an earlier opening left held, which come with the next pack.</summary>
    private const string LeftoverCards = "LeftoverCards";

    /// <summary>
    /// Costs one StartAmount and yields 7 bronze and 3 silver cards, so 10 cards join those of the
    /// pack. Its key has to equal LeftoverCards, the name by which the transaction is run.
    /// </summary>
    private const string LeftoverCardsDefinition = """
        { "LeftoverCards": { "Cost": { "StartAmount": 1 }, "Results": [{ "Type": "CardBronze", "Amount": 7 }, { "Type": "CardSilver", "Amount": 3 }] } }
        """;

    /// <summary>
    /// Needs a loaded game, as the casts and the null-forgiving operator assume a GameContext is
    /// there.
    /// </summary>
    private static GameContext Root(HeadlessGame game) => (GameContext)((GameLoader)game.Main).GameContext!;

    /// <summary>Long enough on the street for its stores to have sold, so that the warps show what they bring.</summary>
    private static void OnStreet(HeadlessGame game)
    {
        game.ContinueOnStreet(stores: 3, customers: 650, money: 40_000);
        game.Run(8);
    }

    /// <summary>The layer open on a gift of every kind of item, with the running event joined.</summary>
    private static Stop Full(string name, Action<HeadlessGame> then) => new(name, game =>
    {
        OnStreet(game);
        // Joining edits the save and runs the game, so it is done before the gift is unwrapped and
        // the layer opened. The stop's action can then count on an open layer.
        JoinRunningEvent(game);
        game.UnwrapGift();
        game.Click("Inventory");
        game.Run(0.5);
        then(game);
    })
    { Setup = ItemGifts.Setup() };

    /// <summary>The event's street with two stores that sell, so that the warps show what they bring there too.</summary>
    private static void JoinRunningEvent(HeadlessGame game)
    {
        // Null if the game is not a KobalGame or no event is running; the stop then carries on
        // with the main street alone.
        var running = ((GameLoader)game.Main).Game is KobalGame model ? model.EventManager.RunningEventName : null;
        if (running is null) return;

        game.ContinueWith(save =>
        {
            (save.EventUnlocked, save.EventJoined) = (true, running);
            // Takes the last street in the save to be the event's, so this relies on the order of
            // Streets. The two stores are the first two in the street's unlock costs.
            var street = save.Streets[^1];
            street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(2).Select(cost => Selling(cost.Key))];
            (street.Customers, street.TheoreticalCustomers) = (320, 320);
        });
        // Matches the wait in OnStreet, so that the event's stores have sold as well before the
        // layer reads their income.
        game.Run(8);
    }

    /// <summary>
    /// Level 3 with three products at level 12, each halfway through its cycle, so sales come soon
    /// after the game continues.
    /// </summary>
    private static KobalSave.Store Selling(string name) => SavedStores.Selling(name, level: 3, products: 3, productLevel: 12, cycleLeft: 0.5);

    private static void OpenPack(HeadlessGame game, string pack, int turned)
    {
        // Throws if the gift held no such pack, so a pack named by a stop must be part of its
        // setup.
        var row = Root(game).Inventory!.ProductPacks!.ItemList.First(item => item.TransactionId == pack);
        // Several rows can have a button of this name; the right one is the active button whose
        // nearest holder has this very row as its context.
        var open = game.Find("InventoryLayer").SelfAndDescendants()
            .First(view => view.Name == "InventoryOpen" && view.ActiveInHierarchy && NearestHolder.Of(view)?.Context == row);
        // Brings the lower rows into reach, then lets the list settle so that the click opens the
        // pack instead of stopping the glide.
        game.Scroll("InventoryLayer/Scroll", -12);
        game.Run(0.5);
        game.Click(open);
        game.RunUntil(() => Root(game).Popups!.ProductPackDisplayed);
        // With turned 0 the pack stays closed, with 1 the first card shows. The pause after each
        // click gives the card time to turn before the button is checked again.
        for (var i = 0; i < turned && game.IsActive("PackRevealNext"); i++)
        {
            game.Click("PackRevealNext");
            game.Run(0.4);
        }
    }
}
