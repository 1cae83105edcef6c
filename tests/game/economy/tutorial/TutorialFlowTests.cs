using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Both tutorials played by clicks from a new game to their end, following the guide's hand.</summary>
public sealed class TutorialFlowTests
{
    public static TheoryData<bool> Variants => [false, true];

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_new_player_who_follows_the_hand_finishes_the_tutorial(bool alternative)
    {
        using var app = TestApp.Start(Setup(alternative));
        var player = new GuidedPlayer(app);
        var steps = new List<int>();
        player.PlayToTheEnd(steps.Add);

        Assert.Equal(TutorialContext.Finished, app.Root.Tutorial!.TutorialStep);
        Assert.Equal(steps.Order(), steps);
        Assert.True(app.Root.Tutorial.ShopUnlocked && app.Loader.IsReadyForPromotion);
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// At each step the hand shows the thing that the step's text asks for, of the product or store it names, or the way to
    /// it inside that store; a step that waits for the player's tap is ended by it, unless new customers arrive first. The
    /// card that glows is the one whose button the hand shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void The_hand_points_at_what_each_step_s_text_asks_for(bool alternative)
    {
        using var app = TestApp.Start(Setup(alternative));
        var glowing = new List<(int Step, string Product, string Glowing)>();
        var player = new GuidedPlayer(app)
        {
            BeforeClick = target =>
            {
                if (ProductOf(target) is { } product) glowing.Add((app.Save.TutorialStep, product, string.Join(", ", GlowingProducts(app))));
            },
        };

        // A player who reads each step at leisure, while the street earns and more products open.
        player.PlayToTheEnd(_ => app.Run(90, 0.1));

        var asks = alternative ? AlternativeAsks : NormalAsks;
        foreach (var step in player.Pointed.GroupBy(click => click.Step).Where(step => asks.ContainsKey(step.Key)))
        {
            var ask = asks[step.Key];
            bool IsAsked((int, string Name, string? Owner) click) => ask.Things.Contains(click.Name) && click.Owner == ask.Owner;
            bool IsAnswer((int, string Name, string? Owner) click) => Answers.Contains(click.Name);
            bool IsWay((int, string Name, string? Owner) click) => (click.Owner is not null && click.Owner == ask.Way) || click.Name == "Close" || IsAnswer(click);

            Assert.All(step, click => Assert.True(IsAsked(click) || IsWay(click), $"At step {step.Key} the hand showed {click.Name} of {click.Owner}."));
            if (ask.OnlyTapEnds) Assert.True(IsAsked(step.Last()) || IsAnswer(step.Last()), $"Step {step.Key} ended with {step.Last().Name} of {step.Last().Owner}.");
        }

        // The steps that name a product were played, not jumped over.
        Assert.Subset(player.Pointed.Select(click => click.Step).ToHashSet(), alternative ? [3, 4] : new HashSet<int> { 2, 3, 4 });
        var named = glowing.Where(click => asks.TryGetValue(click.Step, out var ask) && ask.Owner == click.Product).ToList();
        Assert.NotEmpty(named);
        Assert.All(named, click => Assert.True(click.Glowing == click.Product, $"At step {click.Step} the hand showed {click.Product}, but {click.Glowing} glowed."));
    }

    private static IEnumerable<string> GlowingProducts(TestApp app) =>
        app.Scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(view => view.Name == "TutorialGlow" && view.ActiveInHierarchy)
            .Select(ProductOf).OfType<string>();

    private static string? ProductOf(ViewObject view) => (view.GetComponentInParent<ContextHolder>()?.Context as StoreProductContext)?.Name;

    /// <summary>
    /// Along the tutorial nothing lies over what the player uses or reads, such as the need bars that a step asks to fill or
    /// the thing the hand shows. No hand outlives its step: the tap hint goes with the first steps, on a step without words
    /// the guide's hand shows only a popup's answer, and at the end none is left on the street or in a store.
    /// </summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void Along_the_tutorial_nothing_covers_what_the_player_uses_and_no_hand_outlives_its_step(bool alternative)
    {
        using var app = TestApp.Start(Setup(alternative));
        var faults = new List<string>();
        var pointer = app.Scene.FindAll<TutorialPointer>().First();
        void Look()
        {
            var step = app.Save.TutorialStep;
            faults.AddRange(new CoverCheck(app).Run().Select(finding => $"at step {step}, {finding.Detail}"));
            if (step > 5 && app.IsActive("ClickBoostHint")) faults.Add($"at step {step}, the tap hint is still there");
            if (app.Root.Tutorial!.TutorialText == "" && pointer.Target is { } shown && !Answers.Contains(shown.Name)) faults.Add($"at step {step}, the silent guide points at {shown.Name}");
        }

        new GuidedPlayer(app) { BeforeClick = _ => Look() }.PlayToTheEnd(_ => Look());
        app.Main.PopupManager.CloseAllPopups();
        app.Run(1);
        if (!app.IsActive("StoreView")) app.Click("OpenShopPopup");
        app.Run(3);
        Look();

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        Assert.False(pointer.ViewObject.Children[0].ActiveSelf || app.IsActive("ClickBoostHint"));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(13, false)]
    public void The_store_s_close_glows_while_the_guide_sends_the_player_back_to_the_street(int step, bool glows)
    {
        using var app = TestApp.Start();
        app.ContinueWith(save =>
        {
            save.TutorialStep = step;
            save.Streets[0].Stores = [SavedStores.Selling("Grocery Store", level: 1, products: 2, productLevel: 1)];
        });
        app.Click(nameof(StoreContext.OpenShopPopup));
        app.Run(1);

        Assert.Equal(glows, app.IsActive("CloseGlow"));
    }

    [Fact]
    public void Quitting_at_any_step_of_the_alternative_tutorial_and_starting_again_leaves_a_way_to_the_end() => QuitAtEveryStep(alternative: true);

    [Fact]
    public void Quitting_at_any_step_of_the_normal_tutorial_and_starting_again_leaves_a_way_to_the_end() => QuitAtEveryStep(alternative: false);

    /// <summary>Each step is quit once, as soon as it begins; every fourth time the player stays away long enough to be paid for it.</summary>
    private static void QuitAtEveryStep(bool alternative)
    {
        using var app = TestApp.Start(Setup(alternative));
        var quitAt = new List<int>();
        new GuidedPlayer(app).PlayToTheEnd(step =>
        {
            if (quitAt.Contains(step)) return;

            quitAt.Add(step);
            app.Restart(after: TimeSpan.FromMinutes(quitAt.Count % 4 == 0 ? 10 : 0));
        });

        Assert.Equal(TutorialContext.Finished, app.Save.TutorialStep);
        Assert.True(quitAt.Count > 8, $"Quit only at {string.Join(", ", quitAt)}.");
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_player_who_builds_before_the_guide_has_said_hello_can_still_finish_the_alternative_tutorial()
    {
        using var app = TestApp.Start(Setup(alternative: true));
        app.Run(1);
        app.Click("UnlockNextStore");
        app.Run(1);

        new GuidedPlayer(app).PlayToTheEnd();

        Assert.Equal(TutorialContext.Finished, app.Root.Tutorial!.TutorialStep);
    }

    /// <summary>
    /// The building site can be tapped while the guide still says hello, and the second store opens at 200 customers whatever
    /// the step, so a player who reads on later may have built the store that a step asks for already.
    /// </summary>
    [Theory]
    [InlineData(false, 13, 2, 14)]
    [InlineData(false, 13, 1, 13)]
    [InlineData(true, 0, 1, 2)]
    [InlineData(true, 1, 1, 2)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 11, 2, 12)]
    public void A_step_that_asks_for_a_store_ends_when_it_stands_already(bool alternative, int step, int stores, int after)
    {
        using var rig = StreetRig.Start(stores, customers: 250, Setup(alternative));
        rig.App.Root.Tutorial!.SetTutorialStep(step, track: false);

        rig.Update();

        Assert.Equal(after, rig.App.Root.Tutorial.TutorialStep);
    }

    private static readonly string[] Answers = ["NewCustomersWelcome", "OfflineCollect", "GenericRewardCollect", "AchievementUnlockedOk"];

    private static Ask Build(string store) => new(["UnlockNextStore"], store, Way: null, OnlyTapEnds: true);

    private static Ask InGrocery(string thing, string product) => new([thing], product, "Grocery Store", OnlyTapEnds: true);

    private static readonly Ask Next = new(["NextTutorialStep"], Owner: null, Way: null, OnlyTapEnds: false);
    private static readonly Ask OpenGrocery = new(["OpenShopPopup"], "Grocery Store", Way: null, OnlyTapEnds: true);
    private static readonly Ask UpgradeGrocery = new(["UpgradeStore", "UpgradeHint"], "Grocery Store", "Grocery Store", OnlyTapEnds: true);

    private static readonly Dictionary<int, Ask> NormalAsks = new()
    {
        [0] = Build("Grocery Store"),
        [1] = OpenGrocery,
        [2] = InGrocery("ProductResearch", "Apple"),
        [3] = InGrocery("ProductUpgrade", "Apple"),
        [4] = InGrocery("ProductResearch", "Yogurt"),
        [5] = Next,
        [6] = Next,
        [7] = Next,
        [10] = UpgradeGrocery,
        [11] = Next,
        [13] = Build("Bookstore"),
        [14] = Next,
        [15] = Next,
    };

    private static readonly Dictionary<int, Ask> AlternativeAsks = new()
    {
        [0] = Next,
        [1] = Build("Grocery Store"),
        [2] = OpenGrocery,
        [3] = InGrocery("ProductResearch", "Apple"),
        [4] = InGrocery("ProductUpgrade", "Apple"),
        [5] = InGrocery("ProductResearch", "Yogurt"),
        [6] = Next,
        [9] = UpgradeGrocery,
        [11] = Build("Bookstore"),
        [12] = Next,
        [13] = Next,
    };

    /// <summary>What a step's text asks the player to tap, and the store whose page and tabs are the way to it.</summary>
    private sealed record Ask(string[] Things, string? Owner, string? Way, bool OnlyTapEnds);

    private static GameSetup Setup(bool alternative) => new() { Consts = { ["AlternativeTutorial"] = alternative } };
}
