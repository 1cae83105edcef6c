using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A player on a street with some stores, who opens the inventory layer and presses the buttons of its rows.</summary>
internal static class InventoryPlayer
{
    extension(TestApp app)
    {
        public InventoryContext Inventory => app.Root.Inventory!;

        public double Held(string currency) => app.Save.Currencies.GetValueOrDefault(currency);

        public void OpenInventory()
        {
            if (!app.Root.InventoryDisplayed) app.Click("Inventory");
            app.Run(0.5);
        }

        /// <summary>A jump ahead may reach stages of achievements, whose popups the player puts away.</summary>
        public void DismissAwards()
        {
            app.Run(0.5);
            while (app.IsActive("AchievementUnlockedOk"))
            {
                app.Click("AchievementUnlockedOk");
                app.Run(0.5);
            }
        }

        /// <summary>Scrolls the layer until the row's button is in reach, then presses it.</summary>
        public void Press(InventoryItemContext row, string button = "InventoryUse")
        {
            for (var scrolls = 0; ; scrolls++)
            {
                try
                {
                    app.Click(ButtonOf(app, row, button));
                    app.Step();
                    return;
                }
                catch (Vorl.Engine.HeadlessAppException) when (scrolls < 6)
                {
                    app.Scroll("InventoryLayer/Scroll", -4);
                    app.Run(0.3);
                }
            }
        }

        /// <summary>The event of the first day, joined, with two stores built on its street.</summary>
        public void JoinRunningEvent()
        {
            var running = app.Game.EventManager.RunningEventName!;
            app.ContinueWith(save =>
            {
                (save.EventUnlocked, save.EventJoined) = (true, running);
                var street = save.Streets[^1];
                street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(2).Select(cost => Built(cost.Key))];
                (street.Customers, street.TheoreticalCustomers) = (320, 320);
            });
            app.Run(3);
        }
    }

    public static InventoryTimewarpContext Warp(this InventoryContext inventory, string id) => inventory.Timewarps!.ItemList.First(row => row.TransactionId == id);

    public static InventoryBoostContext Boost(this InventoryContext inventory, string id) => inventory.Boosts!.ItemList.First(row => row.TransactionId == id);

    public static InventoryProductPackContext Pack(this InventoryContext inventory, string id) => inventory.ProductPacks!.ItemList.First(row => row.TransactionId == id);

    private static ViewObject ButtonOf(TestApp app, InventoryItemContext row, string button) => app.Scene.Roots
        .SelectMany(root => root.SelfAndDescendants())
        .FirstOrDefault(view => view.Name == button && view.ActiveInHierarchy && view.GetComponentInParent<ContextHolder>()?.Context == row)
        ?? throw new InvalidOperationException($"The row {row.TransactionId} shows no {button}.");

    private static KobalSave.Store Built(string name) => SavedStores.Selling(name, level: 3, products: 3, productLevel: 12, cycleLeft: 0.5);
}
