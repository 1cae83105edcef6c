namespace Zumbra.Tools;

/// <summary>
/// What the player does with what the game gives for nothing, through the game's own view models: the day's reward of
/// the calendar, claimed as the day is claimed; the boost that a video buys, whenever none runs in a visit; and the
/// inventory's items. A time warp runs while a boost runs, which doubles what the boost covers; held boosts are added
/// when they make it cover the whole warp, cover a visit when no video is left, and the longest runs before the night,
/// as a boost counts for the time away that it covers. Every pack is opened and its reveal collected.
/// </summary>
internal sealed class FreeItems
{
    /// <summary>Longer than any advert and its loading.</summary>
    private static readonly TimeSpan VideoWait = TimeSpan.FromSeconds(90);

    private readonly GameContext screen;
    private readonly DataManager data;
    private readonly ItemCounts counts;

    /// <summary>The video that the player waits for: done once this holds.</summary>
    private Func<bool>? awaited;

    public FreeItems(GameContext screen, DataManager data, ItemCounts counts) => (this.screen, this.data, this.counts) = (screen, data, counts);

    private InventoryContext Inventory => screen.Inventory!;
    private BoostContext Boost => screen.Boost!;
    private PopupContext Popups => screen.Popups!;
    private double BoostLeft => screen.Model.BonusManager.GetRemainingBonusTime(KobalBonusType.Boost, "Money");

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
        if (screen.Tutorial?.ShopUnlocked != true || Popups.DailyReward is not { } calendar) return;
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
        if (screen.Tutorial?.CanBoost != true || BoostLeft > 0) return;

        Boost.Update(0);
        if (Boost.BoostAvailable)
        {
            Boost.OnVideo();
            Await(() => BoostLeft > 0, () => counts.BoostVideos++);
            return;
        }

        if (HeldBoosts().FirstOrDefault() is { } held) UseBoost(held);
    }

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
