namespace Zumbra.Tools;

/// <summary>Steps of both tutorials: the guide with the step's text, its reward and button, and the hand on what to click.</summary>
internal sealed class TutorialStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Step("Tutorial-Build", alternative: false, step: 0, stores: 0),
        Step("Tutorial-Research", alternative: false, step: 2, stores: 1, openStore: true),
        Step("Tutorial-Needs", alternative: false, step: 6, stores: 1, products: 2),
        Step("Tutorial-NoText", alternative: false, step: 7, stores: 1, products: 2, click: TutorialTargets.PanelButton),
        Step("Tutorial-UpgradeStore", alternative: false, step: 10, stores: 1, products: 3),
        Step("Tutorial-BackToStreet", alternative: false, step: 11, stores: 1, products: 3, openStore: true),
        Step("Tutorial-Complete", alternative: false, step: 15, stores: 2, products: 3),
        Step("Tutorial-Alt-Welcome", alternative: true, step: 0, stores: 0),
        Step("Tutorial-Alt-Upgrade", alternative: true, step: 4, stores: 1, products: 1, openStore: true),
        Step("Tutorial-Alt-Attention", alternative: true, step: 12, stores: 2, products: 3),
        Step("Tutorial-Alt-Complete", alternative: true, step: 13, stores: 2, products: 3),
    ];

    /// <summary>A game at the step, with the stores and products that the steps before it have brought.</summary>
    /// <param name="click">What the player clicks once there: a saved game never starts on a step without a text.</param>
    private static Stop Step(string name, bool alternative, int step, int stores, int products = 0, bool openStore = false, string? click = null) => new(name, game =>
    {
        game.ContinueWith(save =>
        {
            save.TutorialStep = step;
            save.Currencies["Money"] = 150 + 400 * stores + (step > (alternative ? 7 : 9) ? 2000 : 0);
            var street = save.Streets[0];
            var customers = stores > 1 ? 260 : WonBy(alternative, step);
            (street.Customers, street.TheoreticalCustomers) = (customers, customers);
            street.Stores = [.. Definitions.STREET_VALUES["BaseStreet"].StoreUnlockCosts.Take(stores).Select(cost => Store(cost.Key, products))];
        });
        if (openStore) game.Click(nameof(StoreContext.OpenShopPopup));
        if (click is not null) game.Click(click);
    })
    {
        Setup = new() { Consts = { ["AlternativeTutorial"] = alternative } },
        SettleSeconds = 1.5,
    };

    /// <summary>The customers of the first store's street at the step: the new customers that the step before the store upgrade welcomes, else the start. The money has the reward of that step.</summary>
    private static double WonBy(bool alternative, int step) => step >= (alternative ? 9 : 10) ? 100 : 50;

    private static KobalSave.Store Store(string name, int products)
    {
        var store = new KobalSave.Store { AssignedStore = name, Level = 1, IncomeType = "Money" };
        foreach (var product in Definitions.STORE_VALUES[name].Products.Keys.Take(products)) store.UnlockedProducts[product] = 9;
        return store;
    }
}
