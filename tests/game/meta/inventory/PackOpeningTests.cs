using System.Net;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A pack opened from the inventory, its cards turned one by one, and what the ranks they bring do to the income.</summary>
public sealed class PackOpeningTests
{
    // A pack that always holds one silver card of the grocery's apples, sold in the shop also by ten and by 25.
    private const string ApplePack = """
        {
          "ApplePack": {
            "Cost": { "Type": "Premium", "Amount": 60, "StartAmount": 1 },
            "RandomResults": [{ "Chances": [{ "Type": "AppleCard", "Amount": 1, "Chance": 100 }] }],
            "Tags": ["ProductPack", "ProductPackInventory"]
          },
          "ApplePack_12": { "Cost": { "Type": "Premium", "Amount": 500 }, "Result": { "Type": "ApplePack", "Amount": 10 } },
          "ApplePack_VIP": { "Cost": { "Type": "Premium", "Amount": 1100 }, "Result": { "Type": "ApplePack", "Amount": 25 } },
          "AppleCard": {
            "Results": [{ "Type": "ProductResource", "Amount": 25 }],
            "RandomResults": [{ "Chances": [{ "Type": "Apple", "Amount": 10, "Chance": 100 }] }]
          }
        }
        """;

    // A gold card of apples that the player has none of (a pack held, not sold in the shop), and a gift that takes four other products to silver.
    private const string GoldApplePack = """
        {
          "GoldApplePack": {
            "Cost": { "Type": "Premium", "Amount": 60, "StartAmount": 1 },
            "RandomResults": [{ "Chances": [{ "Type": "GoldAppleCard", "Amount": 1, "Chance": 100 }] }],
            "Tags": ["ProductPackInventory"]
          },
          "GoldAppleCard": { "RandomResults": [{ "Chances": [{ "Type": "Apple", "Amount": 30, "Chance": 100 }] }] },
          "FourSilvers": {
            "Cost": { "StartAmount": 1 },
            "Results": [{ "Type": "Yogurt", "Amount": 10 }, { "Type": "Bread", "Amount": 10 }, { "Type": "Banana", "Amount": 10 }, { "Type": "Cheese", "Amount": 10 }]
          }
        }
        """;

    public enum Backend { CloudSavesOff, CloudSavesOn, Down }

    [Theory]
    [InlineData(Backend.CloudSavesOff)]
    [InlineData(Backend.CloudSavesOn)]
    public void A_pack_opens_into_cards_that_turn_one_by_one_and_are_granted(Backend backend)
    {
        using var app = Start(backend);
        var products = ProductAmounts(app);
        app.Press(app.Inventory.Pack("ProductPack1"), "InventoryOpen");
        app.RunUntil(() => app.Root.Popups!.ProductPackDisplayed, description: "the reveal");

        var pack = app.Root.Popups!.ProductPack!;
        Assert.Equal((3, 0, false), (pack.Products.Count, pack.RevealedCount, pack.AllRevealed));
        Assert.Equal(1, app.Data.GetItemAmount("ProductPack1"));
        Assert.False(app.Main.PopupManager.IsOpen(InventoryProductPackContext.TransactionInProgress));
        var gained = ProductAmounts(app).Where(product => product.Value != products[product.Key]).Select(product => product.Key).ToList();
        Assert.All(pack.Products, card => Assert.Contains(card.Name, gained));

        app.Click("PackRevealNext");
        Assert.Equal((true, false), (pack.Products[0].IsRevealed, pack.Products[1].IsRevealed));
        Assert.Contains(Loca.Text(pack.Products[0].Name), pack.LatestText);
        app.Click("PackRevealAll");
        Assert.True(pack.AllRevealed && pack.Products.All(card => card.IsRevealed));

        app.Click("PackCollect");
        Assert.Equal((false, null), (app.Root.Popups.ProductPackDisplayed, app.Root.Popups.ProductPack));
    }

    // Cards of earlier openings that the next pack brings along, so that one reveal holds a dozen more.
    private const string LeftoverCards = """
        { "LeftoverCards": { "Cost": { "StartAmount": 1 }, "Results": [{ "Type": "CardBronze", "Amount": 9 }, { "Type": "CardSilver", "Amount": 3 }] } }
        """;

    [Theory]
    [InlineData(405, 720)]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Every_card_of_a_pack_of_any_size_lies_whole_on_the_screen_under_the_pack_s_name(int width, int height)
    {
        var setup = ItemGifts.Setup(LeftoverCards) with { Width = width, Height = height };
        using var app = TestApp.Start(setup);
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        app.UnwrapGift();
        app.OpenInventory();

        foreach (var (pack, cards) in new[] { ("ProductPack1", 3), ("ProductPack2", 5), ("BeachDaysPack", 4), ("ProductPack1", 15) })
        {
            if (cards > 5) app.Data.ExecuteTransaction("LeftoverCards", buy: false, consume: true);
            app.Press(app.Inventory.Pack(pack), "InventoryOpen");
            app.RunUntil(() => app.Root.Popups!.ProductPackDisplayed, 30, description: "the reveal");
            app.Click("PackRevealAll");
            app.Run(1);

            var name = app.Find("PackName").GetComponent<Label>()!;
            Assert.True(name.Text == Loca.Text(pack) && name.Fits, $"{pack}: its name reads \"{name.Text}\" in {name.RectTransform.Rect}");
            Assert.False(app.IsActive("PackStatus"));
            var screen = app.Find("ProductPackReveal").RectTransform.WorldRect;
            var shown = app.Find("PackReveal").SelfAndDescendants().Where(view => view.Name == "PackCard" && view.ActiveInHierarchy)
                .Select(card => card.RectTransform.WorldRect).ToList();
            Assert.Equal(cards, shown.Count);
            Assert.All(shown, card => Assert.True(Within(card, screen) && Within(card, new Rect(0, 0, width, height)), $"{pack}: {card} lies off {screen}"));
            Assert.All(shown, card => Assert.Single(shown, other => Overlap(card, other)));
            app.Click("PackCollect");
            app.DismissAwards();
        }
    }

    public static TheoryData<string> Languages => [.. GameLanguage.All.Select(language => language.Name)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_product_s_name_is_read_whole_on_its_card_in_every_language(string language)
    {
        using var app = TestApp.Start();
        app.Main.PlatformManager.SetLanguage(language);
        var popups = app.Root.Popups!;
        foreach (var five in app.Data.GetTransactionDefinitionsWithTag("Product").Select(product => product.TransactionId).Chunk(5))
        {
            var pack = new ProductPackContext("Packs-Product") { PackName = "ProductPack2" };
            foreach (var product in five) pack.Products.Add(new ProductPackElementContext(product, isDuplicate: false, isRankUp: true, rank: 0, preRollAmount: 0));
            pack.OnRevealAll();
            (popups.ProductPack, popups.ProductPackDisplayed) = (pack, true);
            app.Run(0.2);

            var cut = app.Find("PackReveal").SelfAndDescendants().Where(view => view.Name == "PackCard").SelectMany(card => card.GetComponentsInChildren<Label>())
                .Where(label => label.ViewObject.ActiveInHierarchy && !label.Fits).Select(label => label.Text);
            Assert.Empty(cut);
            popups.HideProductPack();
        }
    }

    [Fact]
    public void Esc_leaves_the_reveal_above_a_popup_first_and_keeps_what_the_pack_gave()
    {
        using var app = Start(Backend.CloudSavesOff);
        app.Press(app.Inventory.Pack("ProductPack1"), "InventoryOpen");
        app.RunUntil(() => app.Root.Popups!.ProductPackDisplayed, description: "the reveal");
        app.Main.PopupManager.OpenPopup(GamePopups.NewCustomers);
        var products = ProductAmounts(app);

        app.Press(Key.Escape);

        Assert.Equal((false, null), (app.Root.Popups!.ProductPackDisplayed, app.Root.Popups.ProductPack));
        Assert.True(app.Main.PopupManager.IsTopPopup(GamePopups.NewCustomers));
        Assert.Equal(products, ProductAmounts(app));
    }

    [Fact]
    public void A_pack_whose_roll_the_server_cannot_make_is_kept_and_nothing_is_shown()
    {
        using var app = Start(Backend.Down);
        var products = ProductAmounts(app);
        app.Press(app.Inventory.Pack("ProductPack1"), "InventoryOpen");
        Assert.True(app.Main.PopupManager.IsOpen(InventoryProductPackContext.TransactionInProgress));
        app.RunUntil(() => !app.Main.PopupManager.IsOpen(InventoryProductPackContext.TransactionInProgress), 30, description: "the roll to fail");

        Assert.Equal(2, app.Data.GetItemAmount("ProductPack1"));
        Assert.Equal(products, ProductAmounts(app));
        Assert.False(app.Root.Popups!.ProductPackDisplayed);
        Assert.Contains(app.Log.Warnings, line => line.Contains(InventoryProductPackContext.RollFailed, StringComparison.Ordinal));
        Assert.True(app.Root.InventoryDisplayed, "shown");
        Assert.Equal(2, app.Inventory.Pack("ProductPack1").Amount);
    }

    [Fact]
    public void Cards_left_unopened_when_the_server_failed_midway_come_with_the_next_pack()
    {
        using var app = Start(Backend.CloudSavesOn);
        var tokens = CardTokens(app);
        var server = new FailsAfterOneSave(app.Device.WebHandler!);
        app.Device.WebHandler = server;
        app.Press(app.Inventory.Pack("ProductPack1"), "InventoryOpen");
        app.RunUntil(() => !app.Main.PopupManager.IsOpen(InventoryProductPackContext.TransactionInProgress), 30, description: "the cards to fail");
        Assert.Equal((1, false, 3), (app.Data.GetItemAmount("ProductPack1"), app.Root.Popups!.ProductPackDisplayed, CardTokens(app) - tokens));

        server.Down = false;
        app.Press(app.Inventory.Pack("ProductPack1"), "InventoryOpen");
        app.RunUntil(() => app.Root.Popups!.ProductPackDisplayed, 30, description: "the reveal");
        Assert.Equal((6, tokens), (app.Root.Popups.ProductPack!.Products.Count, CardTokens(app)));
    }

    [Fact]
    public void A_card_that_ranks_a_product_up_raises_what_it_earns_once_collected()
    {
        using var app = TestApp.Start(ItemGifts.Setup(ApplePack));
        app.ContinueOnStreet(stores: 3, customers: 650, money: 40_000);
        app.Run(8);
        var before = (Apple(app).IncomePerSecond, app.Root.Streets[0].IncomePerSecond);
        Assert.True(before.Item1 > 0);

        app.OpenInventory();
        app.Press(app.Inventory.Pack("ApplePack"), "InventoryOpen");
        app.RunUntil(() => app.Root.Popups!.ProductPackDisplayed, 30, description: "the reveal");
        app.Click("PackRevealNext");
        var card = app.Root.Popups!.ProductPack!.Products.Single();
        Assert.Equal(("Apple", "RankSilver", true, false), (card.Name, card.RankName, card.IsNewRank, card.IsDuplicate));
        Assert.Equal(25, app.Root.Popups.ProductPack.ProductResource);

        app.Click("PackCollect");
        app.Click("Close");
        app.Run(2);
        Assert.Equal(1.5, Apple(app).IncomePerSecond / before.Item1, 2);
        Assert.True(app.Root.Streets[0].IncomePerSecond > before.Item2);
        Assert.Equal(1, Definitions.GetProductRarityLevel("Apple"));
    }

    [Fact]
    public void A_card_that_lifts_a_product_past_a_rank_counts_it_toward_that_rank_s_achievement_too()
    {
        using var app = TestApp.Start(ItemGifts.Setup(GoldApplePack));
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        app.Data.ExecuteTransaction("FourSilvers", buy: false, consume: true);
        var silver = app.Game.BonusManager.GetAchievementsForOverview().Single(record => record is { Type: "ProductLevelAchievement", SubType: "Silver" });
        Assert.Equal(0, app.Data.GetItemAmount("Apple"));

        app.OpenInventory();
        app.Press(app.Inventory.Pack("GoldApplePack"), "InventoryOpen");
        app.RunUntil(() => app.Root.Popups!.ProductPackDisplayed, 30, description: "the reveal");
        app.Click("PackRevealAll");
        app.Click("PackCollect");

        Assert.Equal(2, Definitions.GetProductRarityLevel("Apple"));
        Assert.Equal((0, 5), (silver.CurrentStage, (int)silver.CurrentValue));
    }

#if DEBUG
    [Fact]
    public void Holding_the_keypad_minus_opens_a_pack_of_every_row_each_frame_until_none_is_left()
    {
        using var app = Start(Backend.CloudSavesOff);
        Assert.Equal(["ProductPack1", "ProductPack2", "BeachDaysPack"], app.Inventory.ProductPacks!.ItemList.Select(row => row.TransactionId));

        app.App.Input.PressKey(Key.KeypadMinus);
        app.Step();
        Assert.Equal((1, 0, 0), (app.Data.GetItemAmount("ProductPack1"), app.Data.GetItemAmount("ProductPack2"), app.Data.GetItemAmount("BeachDaysPack")));
        app.Step(3);
        app.App.Input.ReleaseKey(Key.KeypadMinus);
        app.Step();

        Assert.Equal(0, app.Data.GetItemAmount("ProductPack1"));
        Assert.Empty(app.Inventory.ProductPacks!.ItemList);
        Assert.True(app.Root.Popups!.ProductPackDisplayed);
    }
#endif

    private static bool Within(Rect inner, Rect outer) => outer.Inflate(0.5f) is var room
        && inner.X >= room.X && inner.Y >= room.Y && inner.Right <= room.Right && inner.Top <= room.Top;

    private static bool Overlap(Rect one, Rect other) => one.Inflate(-0.5f).Overlaps(other.Inflate(-0.5f));

    private static TestApp Start(Backend backend)
    {
        var setup = ItemGifts.Setup();
        setup.Consts["UseCloudSave"] = backend != Backend.CloudSavesOff;
        var app = TestApp.Start(setup);
        if (backend != Backend.CloudSavesOff) app.RunUntil(() => !app.Main.PlatformManager.IsGuest && !app.Data.SaveInProgress, 30, description: "the game user");
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        app.UnwrapGift();
        if (backend == Backend.Down) app.Device.WebHandler = new Unreachable();
        app.OpenInventory();
        return app;
    }

    /// <summary>The store lists its products anew when ranks change, so this is asked each time.</summary>
    private static StoreProductContext Apple(TestApp app) => app.Root.Streets[0].Stores[0].Products!.First(product => product.Name == "Apple");

    private static Dictionary<string, int> ProductAmounts(TestApp app) =>
        app.Data.GetTransactionDefinitionsWithTag("Product").ToDictionary(product => product.TransactionId, product => app.Data.GetItemAmount(product.TransactionId));

    private static int CardTokens(TestApp app) =>
        new[] { "CardBronze", "CardSilver", "CardGold", "CardPlatinum" }.Sum(card => app.Data.GetItemAmount(card));

    /// <summary>Takes one more savegame, then fails every request until it is up again.</summary>
    private sealed class FailsAfterOneSave(HttpMessageHandler inner) : HttpMessageHandler
    {
        private readonly HttpMessageInvoker server = new(inner, disposeHandler: false);
        private int saves;

        public bool Down { get; set; } = true;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (Down && request.Method == HttpMethod.Put && ++saves > 1)
                return Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("Down") });

            return server.SendAsync(request, cancellationToken);
        }
    }

    private sealed class Unreachable : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("Down") });
    }
}
