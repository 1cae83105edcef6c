namespace Zumbra.Tools;

// What happens around the game: the start, time away, the device's clock, closing, crashing and the network.
internal sealed partial class Monkey
{
    private const int StepsHome = 12;
    private static readonly TimeSpan Shortest = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Longest = TimeSpan.FromDays(28);

    // The prompts that the back key leaves open, each with its one way on.
    private static readonly string[] SheetExits = ["Close", "Cancel", "Skip"];

    // A desktop player leaves these by Esc alone, as by their Cancel or Close.
    private static readonly string[] SheetsLeftByEsc = ["PurchaseSheet", "AdvertCard"];

    private static readonly string[] HostileRoutes = [FaultRule.AnyRoute, "/testfile.txt", "/backend/", "/live/", "/dev/rewards"];

    private static readonly Dictionary<string, string> WaysOn = new()
    {
        [GamePopups.NewCustomers] = "NewCustomersWelcome",
        [GamePopups.OfflineProgress] = "OfflineCollect",
    };

    /// <summary>A new game, or one grown late through a save, on a street of its own size.</summary>
    private string StartGame()
    {
        game.RunToGame();
        if (random.Next(2) == 0) return "start a new game";

        var stores = random.Next(3, 10);
        var customers = Math.Round(Math.Pow(10, 3 + random.NextDouble() * 2));
        var money = Math.Round(Math.Pow(10, 5 + random.NextDouble() * 6));
        game.ContinueOnStreet(stores, customers, money, storeLevel: random.Next(1, 41), products: random.Next(1, 11), coverage: random.NextDouble());
        saves.Look();
        return $"start a late game of {stores} stores, {customers} customers and {money} money";
    }

    private string Suspend()
    {
        var away = Duration();
        game.Suspend(away);
        return $"suspend for {away}";
    }

    /// <summary>The player sets the device's clock; the world's goes on as before.</summary>
    private string ShiftClock()
    {
        var by = random.Next(4) == 0 ? -world.DeviceAhead : random.Next(2) == 0 ? Duration() : -Duration();
        device.Clock.UtcNow += by;
        world.DeviceAhead += by;
        game.Step(2);
        return $"shift-clock by {by}, now {world.DeviceAhead} ahead of the world";
    }

    private string Restart()
    {
        var away = random.Next(3) == 0 ? TimeSpan.Zero : Duration();
        game.Restart(away);
        saves.CheckLoaded(game);
        return $"restart after {away}";
    }

    private string Kill()
    {
        var away = random.Next(3) == 0 ? TimeSpan.Zero : Duration();
        game.Kill();
        game.Restart(away);
        saves.CheckLoaded(game);
        return $"kill and start after {away}";
    }

    private string AfterQuit()
    {
        game.Restart(TimeSpan.FromSeconds(5));
        saves.CheckLoaded(game);
        return "quit by the game, started again";
    }

    private string Outage()
    {
        var state = (ServiceState)random.Next(Enum.GetValues<ServiceState>().Length);
        line.Switch(state, state == ServiceState.Hostile ? HostilePlan() : null, random.Next());
        return state == ServiceState.Hostile ? $"services {state}: {line.Faults}" : $"services {state}";
    }

    /// <summary>One fault on one route the game calls, or on all of them, striking every request or some.</summary>
    private FaultPlan HostilePlan()
    {
        var route = HostileRoutes[random.Next(HostileRoutes.Length)];
        var kinds = Enum.GetValues<FaultKind>();
        var chance = random.Next(2) == 0 ? 1 : 0.3;
        return new FaultPlan([new FaultRule(route, kinds[random.Next(kinds.Length)], Chance: chance)]);
    }

    /// <summary>The back key, and the one button of a popup that it leaves open, must bring the street back within a few steps.</summary>
    private string ReturnToStreet()
    {
        for (var step = 0; !IsOnStreet(); step++)
        {
            if (step == StepsHome) throw new MonkeyFailure($"The street did not come back in {StepsHome} steps: {Blocking()}");
            if (game.State < GameLoadingState.RUNNING) game.RunToGame();
            else if (game.App.IsSheetOpen()) LeaveSheet(step);
            else if (WayOn() is { } button) game.Click(button);
            else game.Press(Key.Escape);
            game.Run(0.5);
        }

        return "home to the street";
    }

    /// <summary>The back key first; a sheet that it leaves open is left by its own way out.</summary>
    private void LeaveSheet(int step)
    {
        if (SheetsLeftByEsc.FirstOrDefault(game.IsActive) is { } sheet)
        {
            game.Press(Key.Escape);
            game.Step(2);
            if (game.IsActive(sheet)) throw new MonkeyFailure($"Esc left the {sheet} open.");
            return;
        }

        var exits = game.TakingPointer().Where(view => SheetExits.Any(view.Name.Contains) && game.CanReach(view)).ToList();
        if (step % 2 == 0 || exits.Count == 0) game.Press(Key.Escape);
        else game.Click(exits[0].RectTransform.WorldRect.Center);
    }

    private string? WayOn()
    {
        var popups = game.Main.PopupManager;
        var way = popups.IsStackEmpty() ? null : WaysOn.FirstOrDefault(way => popups.IsTopPopup(way.Key)).Value;

        // Under a pack's reveal or a wait for the shop the popup is out of reach, as it is for the player.
        return way is not null && game.CanReach(way) ? way : null;
    }

    private bool IsOnStreet() => game.State == GameLoadingState.RUNNING && Blocking() is null;

    private string? Blocking()
    {
        if (game.State < GameLoadingState.RUNNING) return $"the start is at {game.State}";
        var popups = game.Main.PopupManager;
        if (!popups.IsStackEmpty()) return $"popups are open ({string.Join(", ", popups.PopupsDefinitions.Select(popup => popup.Name).Where(popups.IsOpen))})";
        if (((GameLoader)game.Main).GameContext is GameContext { ShopDisplayed: true } or GameContext { InventoryDisplayed: true }) return "the shop or the inventory is shown";
        if (((GameLoader)game.Main).GameContext is GameContext { Popups.ProductPackDisplayed: true }) return "a pack's reveal is shown";
        return game.App.IsSheetOpen() ? "a sheet of the device is open" : null;
    }

    /// <summary>From a minute to four weeks, evenly over the orders of magnitude.</summary>
    private TimeSpan Duration() =>
        TimeSpan.FromSeconds(Math.Round(Shortest.TotalSeconds * Math.Pow(Longest.TotalSeconds / Shortest.TotalSeconds, random.NextDouble())));
}
