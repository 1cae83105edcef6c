/*
 * Plays the real shop and autosave against a MemoryFolder that refuses writes. Refuse makes the
 * folder fail and Repair ends that; between the two, tests let time pass or call BuyTier1 and read
 * the popup on top through Notice. SavesTried counts failures in the error log, which tells a
 * silent retry from no attempt at all. A purchase counts as stopped when the store's sheet is
 * closed and no gems or owned orders were added.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A disk that refuses the saves, told to the player once, with gem purchases stopped before the store charges them.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly StoreGame store = new();

    public SaveFailureTests()
    {
        ShopStage.Continue(store.App);
        store.App.Run(2);
    }

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Each refusal with the words the player must read, so both the autosave's notice and the
    /// shop's have to pass on the actual cause.
    /// </summary>
    public static TheoryData<WriteRefusal, string> Refusals => new()
    {
        { WriteRefusal.ReadOnly, "The game's folder can't be written to." },
        { WriteRefusal.DiskFull, "The disk is full." },
    };

    private HeadlessGame App => store.App;
    private MemoryFolder Folder => (MemoryFolder)App.Device.Files;
    private int SavesTried => App.Log.Errors.Count(line => line.StartsWith("Local save error", StringComparison.Ordinal));
    /// <summary>
    /// Looked up on each use, because it exists only while the shop is open.
    /// </summary>
    private IAPContext Tier1 => ShopStage.Shop(App).IapBox!.Iaps[0];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Failing_saves_are_told_once_stop_gem_purchases_uncharged_and_their_end_is_told(WriteRefusal refusal, string reason)
    {
        Refuse(refusal);
        // Long enough for one autosave and too short for two, which is why exactly one failure is
        // expected.
        App.Run(65, frameSeconds: 0.25);
        Assert.Equal(1, SavesTried);
        Assert.Contains(reason, Notice("SAVE_FAILED"));
        App.Click("Info/Dialog/Paper/Buttons/Ok");

        App.Run(200, frameSeconds: 0.25);
        // Saving goes on at about one try a minute, so 265 seconds give at least four, yet the
        // popup stays away after the first.
        Assert.True(SavesTried >= 4);
        Assert.False(App.IsActive(SharedPopups.Info));

        BuyTier1();
        Assert.Contains("before anything was charged", Notice("IAP_SAVE_FAILED"));
        Assert.Contains(reason, Notice("IAP_SAVE_FAILED"));
        Assert.False(store.IsSheetOpen);
        Assert.Equal((0, 0), (store.GemsBought, store.Owned.Count));
        // A stopped purchase must also take the loading state off the screen, or the shop would
        // stay blocked.
        Assert.False(ShopStage.Root(App).IsLoading);
        App.Click("Info/Dialog/Paper/Buttons/Ok");

        Folder.Repair();
        // The good news waits for a save that gets through, so another autosave has to pass after
        // the repair.
        App.Run(65, frameSeconds: 0.25);
        Assert.Contains("Your game has been saved", Notice("SAVE_WORKS"));
        App.Click("Info/Dialog/Paper/Buttons/Ok");
        BuyTier1();
        Assert.True(store.IsSheetOpen);
    }

    /// <summary>The last save got through, but the disk has filled since: the purchase tries one first.</summary>
    [Fact]
    public void A_purchase_right_after_the_disk_fills_tries_a_save_and_is_stopped_when_it_fails()
    {
        // This save succeeds, so the game knows of no trouble when the disk fills up on the next
        // line.
        App.Data.SyncLocalSave();
        Refuse(WriteRefusal.DiskFull);

        BuyTier1();

        // The single failure is the purchase's own attempt, as too little time has passed for an
        // autosave.
        Assert.Equal(1, SavesTried);
        Assert.Contains("The disk is full.", Notice("IAP_SAVE_FAILED"));
        Assert.False(store.IsSheetOpen);
        App.Click("Info/Dialog/Paper/Buttons/Ok");

        // The purchase's own notice told of the failure.
        App.Run(200, frameSeconds: 0.25);
        Assert.False(App.IsActive(SharedPopups.Info));
    }

    /// <summary>An order granted at the start cannot be stored either; its notice comes after the failure's and must not hide it.</summary>
    [Fact]
    public void A_notice_that_covers_the_failure_leaves_it_to_be_read_after()
    {
        // Null from TryAdd means the order was stored. It stands as purchased but not yet granted,
        // so the next start has to recover it.
        Assert.Null(store.OwnedFile.TryAdd(new OwnedPurchase("order-1", "zumbra.premium1", OwnedPurchase.Purchased, """{"orderId":"order-1"}""", "inapp")));
        App.Kill();
        // Set between the kill and the restart, so the start can read its files but cannot store
        // the granted order.
        Folder.IsReadOnly = true;
        App.Restart();
        App.RunUntil(() => store.Notices.Count > 0, description: "the recovered order's notice");
        App.Run(1);

        // The recovery notice lies on top; closing it must bring up the save failure instead of
        // dropping it.
        Assert.Contains("Handful of Gems", Notice("IAP_RECOVERED"));
        App.Click("Info/Dialog/Paper/Buttons/Ok");
        App.Run(1);
        Assert.Contains("The game's folder can't be written to.", Notice("SAVE_FAILED"));
        App.Click("Info/Dialog/Paper/Buttons/Ok");

        App.Run(200, frameSeconds: 0.25);
        Assert.False(App.IsActive(SharedPopups.Info));
    }

    private void Refuse(WriteRefusal refusal)
    {
        if (refusal == WriteRefusal.ReadOnly) Folder.IsReadOnly = true;
        else Folder.Fill();
    }

    /// <summary>
    /// Opens the shop before Tier1 is looked up. The second that follows gives either the notice or
    /// the store's sheet time to appear, so it serves both outcomes.
    /// </summary>
    private void BuyTier1()
    {
        ShopStage.Open(App);
        ShopStage.Tap(App, Tier1, "Buy");
        App.Run(1);
    }

    /// <summary>The texts of the info popup, which must be on top and show this notice.</summary>
    private string Notice(string info)
    {
        Assert.True(App.Main.PopupManager.IsTopPopup(SharedPopups.Info));
        // The ribbon's title tells the notices apart, since they share one popup: "SAVE_FAILED"
        // must show the text of "SAVE_FAILED_Header".
        Assert.Equal(Loca.Text(info + "_Header"), Texts("Info/Dialog/Paper/Ribbon/Title"));
        return Texts(SharedPopups.Info);
    }

    /// <summary>
    /// Joins the visible labels under a view, one per line. Hidden views are left out, so text from
    /// an inactive part cannot satisfy a test; views without a label give null, which OfType drops.
    /// </summary>
    private string Texts(string path) =>
        string.Join("\n", App.Find(path).SelfAndDescendants().Where(view => view.ActiveInHierarchy).Select(view => view.GetComponent<Label>()?.Text).OfType<string>());
}
