namespace Zumbra.Tools;

/// <summary>
/// A sensible player who pays nothing, for one run of the app. Every turn the player takes the new customers, collects
/// the offline income with a video that doubles it, follows the tutorial, joins the event and claims its rewards, skips
/// researches and constructions where that is free or a video allows it, shops on each street and prestiges when it is
/// allowed and worth it. What the game gives for nothing, the player takes and uses (<see cref="FreeItems"/>).
/// </summary>
internal sealed class FreePlayer
{
    /// <summary>Purchases a player taps in one turn.</summary>
    private const int TapsATurn = 8;

    /// <summary>Videos a visit for skips, besides the one that doubles the offline income.</summary>
    private const int SkipVideosAVisit = 3;

    /// <summary>A prestige is worth it once it raises the street's multiplier by half.</summary>
    private const double PrestigeGain = 1.5;

    private readonly KobalGame game;
    private readonly DataManager data;
    private readonly TutorialSteps tutorial;
    private readonly StreetScreen screen;
    private readonly Action<double> prestiged;
    private readonly FreeItems items;
    private readonly EventStreetScreen? eventScreen;
    private PlayerVideo? video;
    private int skipVideosLeft = SkipVideosAVisit;

    /// <param name="prestiged">Hears of each prestige, with the customers that the street had.</param>
    /// <param name="eventStreetOnScreen">Welcomes the event street's customers on the game's own screen, which then notes the tiers won.</param>
    public FreePlayer(KobalGame game, GameContext gameContext, DataManager data, ItemCounts itemCounts, bool installSession, Action<double> prestiged,
        bool eventStreetOnScreen = false)
    {
        (this.game, this.data, this.prestiged) = (game, data, prestiged);
        eventScreen = eventStreetOnScreen ? new EventStreetScreen(gameContext) : null;
        items = new FreeItems(gameContext, data, itemCounts, installSession) { KeepsEventStreet = () => eventScreen?.IsBusy == true };
        tutorial = new TutorialSteps(game.SaveData, data);
        screen = new StreetScreen(game, data);
    }

    private KobalSave Save => game.SaveData;

    /// <summary>The player is about to close the game, for the night or for a few hours.</summary>
    public void Leave(bool overnight) => items.Leave(overnight);

    /// <summary>The held items of each kind, as the run of the app ends.</summary>
    public Dictionary<string, int> HeldItems() => items.Held();

    /// <summary>What the player did with the game's offers of a video, in this run of the app.</summary>
    public VideoCounts Videos { get; } = new();

    /// <summary>One turn; returns whether the player bought anything.</summary>
    public bool Play()
    {
        var showing = video is { IsShowing: true };
        if (!showing && game.OfflineIncome is not null)
        {
            CollectOfflineIncome();
            return false;
        }

        items.Use(videoShowing: showing);
        if (showing || items.IsWaiting) return false;

        tutorial.Update();
        FollowEvent();
        var bought = false;
        foreach (var s in PlayedStreets()) bought |= PlayStreet(s);
        if (MayPrestige()) Prestige();
        return bought;
    }

    /// <summary>The offline popup: a video doubles the income; without an advert it is taken once.</summary>
    private void CollectOfflineIncome()
    {
        video = new PlayerVideo("DoubleOfflineProgress", "Startup", () =>
        {
            game.ApplyOfflineProgress(doubleProgress: true);
            Videos.OfflineDoubled++;
        });
        if (video.Start(data)) return;

        game.ApplyOfflineProgress(doubleProgress: false);
        Videos.OfflineTakenOnce++;
    }

    /// <summary>The event street from the step after the one that added it, once its tables exist.</summary>
    private IEnumerable<int> PlayedStreets()
    {
        yield return 0;
        if (game.StoreManager.StreetInformations.Count > 1 && Save.Streets.Count > 1 && game.EventManager.IsJoined) yield return 1;
    }

    private void FollowEvent()
    {
        var events = game.EventManager;
        if (events.CanCollect) events.ClaimEarnedRewards(EventManager.VipRewardNameOf(Save.EventJoined ?? ""));
        if (Save.EventUnlocked && events.IsRunning && !events.IsJoined) events.JoinCurrentEvent();
    }

    private bool PlayStreet(int s)
    {
        var street = Save.Streets[s];
        if (StreetScreen.HasNewCustomers(street)) TakeCustomers(s);
        Skip(s);

        var shopper = ShopperOf(s);
        var bought = 0;
        while (bought < TapsATurn && !StreetScreen.HasNewCustomers(street) && shopper.Shop(1) > 0) bought++;
        return bought > 0;
    }

    private void TakeCustomers(int s)
    {
        if (s == 0) tutorial.OnApplyCustomers();
        if (s > 0 && eventScreen is not null) eventScreen.Welcome();
        else screen.ApplyCustomers(s);
    }

    private Shopper ShopperOf(int s) => new(new StreetOffers(game, data, tutorial, s));

    /// <summary>A skip is free when little time is left; otherwise it takes a video, while the visit has videos left.</summary>
    private void Skip(int s)
    {
        var street = Save.Streets[s];
        for (var k = 0; k < street.Stores.Count; k++)
        {
            var store = street.Stores[k];
            if (store.ProductUnlockName == KobalSave.None) continue;

            var (storeIndex, name) = (k, store.ProductUnlockName);
            SkipWith(store.ProductUnlockTimer, $"StoreProductSkipResearch{s}-{k}-{name}", "StoreProductSkipResearch",
                () => game.ProductResearchTimeSkip(s, storeIndex, name));
        }

        if (street.StoreUnlockName != KobalSave.None)
        {
            var k = street.Stores.FindIndex(store => store.AssignedStore == street.StoreUnlockName);
            SkipWith(street.StoreUnlockTimer, $"StoreSkipResearch{s}_{k}", "StoreSkipResearch", () => game.StoreResearchTimeSkip(s));
        }
    }

    private void SkipWith(double secondsLeft, string rewardId, string placement, Action skip)
    {
        if (secondsLeft < Definitions.SKIP_VIDEO_TIME)
        {
            skip();
            Videos.FreeSkips++;
        }
        else if (video is not { IsShowing: true } && skipVideosLeft > 0)
        {
            video = new PlayerVideo(rewardId, placement, () =>
            {
                skip();
                Videos.SkipsByVideo++;
            });
            if (video.Start(data)) skipVideosLeft--;
        }
    }

    /// <summary>The tutorial's rule: the street shows more than three stores, the third of them built, and 3500 customers.</summary>
    private bool MayPrestige()
    {
        var street = Save.Streets[0];
        var shown = street.Stores.Count + (street.Stores.Count < Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Count ? 1 : 0);
        return shown > 3 && street.Stores[2].Level >= 1 && street.Customers >= Definitions.PRESTIGE_CUSTOMERS;
    }

    private void Prestige()
    {
        var street = Save.Streets[0];
        var gained = street.PrestigeMultiplier + game.GetMultiplierForCustomers(street.Customers);
        if (gained < street.PrestigeMultiplier * PrestigeGain) return;

        prestiged(street.Customers);
        game.PrestigeStreet(0);
    }
}
