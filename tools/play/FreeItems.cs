namespace Zumbra.Tools;

/// <summary>
/// What the player does with what the game gives for nothing, through the game's own view models: the day's reward of
/// the calendar, claimed as the day is claimed; the boost that a video buys on each street, whenever none runs there; and the
/// inventory's items. A time warp runs while a boost runs, which doubles what the boost covers; held boosts are added
/// when they make it cover the whole warp, cover a visit when no video is left, and the longest runs before the night,
/// as a boost counts for the time away that it covers. Every pack is opened and its reveal collected.
/// </summary>
internal sealed class FreeItems
{
    /// <summary>Longer than any advert and its loading.</summary>
    private const double SecondStoreCustomers = 200;
    private const int FirstBoostStep = 4;

    private static readonly TimeSpan VideoWait = TimeSpan.FromSeconds(90);

    private readonly GameContext screen;
    private readonly DataManager data;
    private readonly ItemCounts counts;

    /// <summary>The video that the player waits for: done once this holds.</summary>
    private Func<bool>? awaited;

    /// <summary>
    /// No video boost in the session of the install, whose tutorial gives a boost of its own: a boost there doubles the
    /// tutorial's pace, and the third store comes at 17 minutes.
    /// </summary>
    private readonly bool installSession;

    public FreeItems(GameContext screen, DataManager data, ItemCounts counts, bool installSession) =>
        (this.screen, this.data, this.counts, this.installSession) = (screen, data, counts, installSession);

    private InventoryContext Inventory => screen.Inventory!;
    private BoostContext Boost => screen.Boost!;
    private PopupContext Popups => screen.Popups!;
    // The tutorial's gates, read from the save: the game's own follow the street's counter, which the player's street screen does not run.
    private bool ShopOpen => screen.Model.SaveData.Streets[0].CustomersMax >= SecondStoreCustomers;
    private bool CanBoost => !installSession && screen.Model.SaveData.TutorialStep >= FirstBoostStep;

    private double EventBoostLeft => screen.Model.BonusManager.GetRemainingBonusTime(KobalBonusType.EventBoost, "EventCurrency");
    private double BoostLeft => screen.Model.BonusManager.GetRemainingBonusTime(KobalBonusType.Boost, "Money");

    /// <summary>While true, the player does not leave the event street for the main one.</summary>
    public Func<bool> KeepsEventStreet { get; init; } = () => false;

    /// <summary>True while a video of these is showing, or its reward is still to come.</summary>
    public bool IsWaiting
    {
        get
        {
            if (awaited?.Invoke() == true) awaited = null;
            return awaited is not null;
        }
    }

    /// <summary>The items of each kind held.</summary>
    public Dictionary<string, int> Held()
    {
        var held = new Dictionary<string, int>();
        foreach (var (tag, kind) in ItemCounts.Kinds)
            held[kind] = data.GetTransactionDefinitionsWithTag(tag).Sum(definition => data.GetItemAmount(definition.TransactionId));
        return held;
    }

    /// <summary>One turn, after the offline income has been taken; while another video shows, only a reveal is collected.</summary>
    public void Use(bool videoShowing)
    {
        if (IsWaiting) return;

        CollectReveal();
        if (videoShowing) return;

        ClaimDailyReward();
        if (IsWaiting) return;

        Inventory.RefreshInventory();
        OpenPacks();
        if (Popups.ProductPackDisplayed) return;

        BoostTheVisit();
        if (IsWaiting) return;

        BoostTheEventStreet();
        if (IsWaiting) return;

        WarpTime();
    }

    /// <summary>
    /// Waits while the video shows or its advert loads, up to the loading's limit; the reward counts once it is seen.
    /// </summary>
    private void Await(Func<bool> rewarded, Action count)
    {
        var until = Device.Clock.GetUtcNow() + VideoWait;
        awaited = () =>
        {
            if (rewarded()) count();
            return rewarded() || Device.Clock.GetUtcNow() > until;
        };
    }

    /// <summary>Before the night, the longest held boost runs.</summary>
    public void Leave(bool overnight)
    {
        if (!overnight) return;

        Inventory.RefreshInventory();
        if (HeldBoosts().LastOrDefault() is { } longest) UseBoost(longest);
    }

    /// <summary>The calendar opens from the shop; a day claimed by a video waits for its end.</summary>
    private void ClaimDailyReward()
    {
        if (!ShopOpen || Popups.DailyReward is not { } calendar) return;
        if (calendar.Days.FirstOrDefault(day => day.Claimable) is not { } today) return;

        var id = today.RewardId;
        if (today.VideoClaim)
        {
            today.VideoClaimNow();
            Await(() => data.GetItemAmount(id) == 0, () => (counts.DailyClaimed, counts.DailyByVideo) = (counts.DailyClaimed + 1, counts.DailyByVideo + 1));
        }
        else if (Spend(id, today.ClaimNow))
        {
            counts.DailyClaimed++;
        }
    }

    /// <summary>One pack at a time: the next waits until the last one's reveal is collected.</summary>
    private void OpenPacks()
    {
        if (screen.PopupManager.IsOpen(InventoryProductPackContext.TransactionInProgress)) return;
        if (Inventory.ProductPacks!.ItemList.FirstOrDefault(pack => pack.Amount > 0) is not { } pack) return;

        Spend(pack.TransactionId!, pack.OnUse);
    }

    /// <summary>The reveal, every card at once, and its collection, which raises the ranks that the cards reached.</summary>
    private void CollectReveal()
    {
        if (!Popups.ProductPackDisplayed || Popups.ProductPack is not { } reveal) return;

        reveal.OnRevealAll();
        counts.CardsRevealed += reveal.Products.Count;
        Popups.HideProductPack();
    }

    /// <summary>The video's boost while none runs; a held boost, the shortest, when no video is left.</summary>
    private void BoostTheVisit()
    {
        if (!CanBoost || BoostLeft > 0) return;

        Boost.Update(0);
        if (Boost.BoostAvailable)
        {
            Boost.OnVideo();
            Await(() => BoostLeft > 0, () => counts.BoostVideos++);
            return;
        }

        if (HeldBoosts().FirstOrDefault() is { } held) UseBoost(held);
    }

    /// <summary>The event street's own video boost, from that street's screen, while none runs there; then the player goes home.</summary>
    private void BoostTheEventStreet()
    {
        var onEventStreet = screen.ActiveStreet is { IsEventStreet: true };
        if (!WantsEventBoost())
        {
            if (onEventStreet && !KeepsEventStreet()) screen.changeStreet(0);
            return;
        }

        if (!onEventStreet)
        {
            screen.changeStreet(screen.Streets.Count - 1);
            return;
        }

        Boost.Update(0);
        Boost.OnVideo();
        Await(() => EventBoostLeft > 0, () => counts.EventBoostVideos++);
    }

    /// <summary>What the button on the event street would offer, seen from either street.</summary>
    private bool WantsEventBoost() =>
        CanBoost && screen.Streets.Count > 1 && screen.Model.EventManager.IsJoined && EventBoostLeft <= 0
        && data.GetItemAmount(BoostContext.EventVideo) > 0 && VorlMain.Instance.PlatformManager.IsAdAvailableForPlacement(Boost.Placement);

    /// <summary>One warp a turn, while a boost runs; held boosts are added first when they make it cover the whole warp.</summary>
    private void WarpTime()
    {
        if (Inventory.Timewarps!.ItemList.FirstOrDefault(warp => warp.Amount > 0) is not { } warp) return;

        if (BoostLeft < warp.TimewarpTime && BoostLeft + HeldBoostSeconds() >= warp.TimewarpTime)
        {
            foreach (var boost in HeldBoosts())
            {
                while (BoostLeft < warp.TimewarpTime && data.GetItemAmount(boost.TransactionId!) > 0) UseBoost(boost);
            }
        }

        if (BoostLeft <= 0) return;

        var boosted = BoostLeft >= warp.TimewarpTime;
        if (Spend(warp.TransactionId!, () => warp.onUseConfirmed(false)) && boosted) counts.WarpsBoosted++;
    }

    private void UseBoost(InventoryBoostContext boost)
    {
        Spend(boost.TransactionId!, () => boost.onUseConfirmed(false));
    }

    /// <summary>Whether the use took one of the item, which then counts as used.</summary>
    private bool Spend(string item, Action use)
    {
        var before = data.GetItemAmount(item);
        use();
        if (data.GetItemAmount(item) >= before) return false;

        counts.NoteUsed(item);
        return true;
    }

    /// <summary>The held boosts, shortest first.</summary>
    private List<InventoryBoostContext> HeldBoosts() =>
        [.. Inventory.Boosts!.ItemList.Where(boost => data.GetItemAmount(boost.TransactionId!) > 0).OrderBy(BoostSeconds)];

    private double HeldBoostSeconds() => HeldBoosts().Sum(boost => BoostSeconds(boost) * data.GetItemAmount(boost.TransactionId!));

    private double BoostSeconds(InventoryBoostContext boost) =>
        data.GetTransactionDefinition(boost.TransactionId!).GetGrantedResults().FirstOrDefault()?.Amount ?? 0;
}
