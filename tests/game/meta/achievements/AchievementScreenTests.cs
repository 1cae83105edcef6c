/*
 * Checks the texts and images of the achievement screens, partly on their contexts alone and
 * partly by clicking through the running game. Context tests build a copy of a shipped record with
 * Shipped and set its stage and progress by hand. The screen tests raise the money in the save,
 * report it through UpdateMaxResource and follow the popup and the awards list that result. The
 * overview looks ahead to the next stage, whereas the unlock popup speaks of the stage just
 * reached.
 */
namespace Zumbra.Tests;

public sealed class AchievementScreenTests
{
    /// <summary>
    /// The strings stand in the order in which the test reads the row. Name, icon, frame and panel
    /// follow the stage reached, while description and effect belong to the next one, or to the
    /// last when none is left. Halves show the rounding: 12.5 becomes 12% and 13.5 becomes 14%.
    /// </summary>
    public static TheoryData<string, int, double, string[]> Rows => new()
    {
        { "Money", -1, 0.125, ["Tycoon I", "", "UI-AchievementFrameLocked", "UIExtended-CardLocked", "Hold $1M at once", "+10% income", "12%", "False"] },
        { "Money", 1, 0.135, ["Tycoon II", "Achievements-Money", "UI-AchievementFrameSilver", "UIExtended-CardSilver", "Hold $1T at once", "+50% income", "14%", "False"] },
        { "Money", 3, 1, ["Tycoon IV", "Achievements-Money", "UI-AchievementFramePlatin", "UIExtended-CardPlatinum", "Hold $1e15 at once", "+100% income", "100%", "True"] },
        { "EventCurrency", -1, 0, ["Festival Star I", "", "UI-AchievementFrameLocked", "UIExtended-CardLocked", "Hold 10K event coins at once", "10 gems as a reward", "0%", "False"] },
        { "Stores", 2, 0.5, ["Master Builder III", "Achievements-Stores", "UI-AchievementFrameGold", "UIExtended-CardGold", "Upgrade 9 stores to level 5", "Mega Card Pack as a reward", "50%", "False"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_shows_the_stage_reached_and_what_the_next_one_asks(string achievement, int stage, double progress, string[] shown)
    {
        using var app = TestApp.Start();
        var row = new AchievementOverviewEntryContext(Shipped(achievement, stage, progress));

        // This order has to match the string arrays in Rows, because the two are compared element
        // by element.
        string?[] seen = [row.AchievementName, row.Icon, row.FrameImage, row.PanelImage, row.Description, row.EffectDescription, row.ProgressText, row.MaxReached.ToString()];
        Assert.Equal(shown, seen);
    }

    /// <summary>
    /// The threshold comes from the stage after the given one, so -1 reads the first. Russian needs
    /// three forms, for 1, 3 and 5, where English has two.
    /// </summary>
    [Theory]
    [InlineData("English", "RankPlatinum", -1, "Raise 1 product to this rank")]
    [InlineData("English", "RankPlatinum", 0, "Raise 5 products to this rank")]
    [InlineData("Russian", "RankPlatinum", -1, "Подними 1 товар до этого ранга")]
    [InlineData("Russian", "RankDiamond", 0, "Подними 3 товара до этого ранга")]
    [InlineData("Russian", "RankPlatinum", 0, "Подними 5 товаров до этого ранга")]
    [InlineData("French", "Stores", -1, "Améliore 3 magasins au niveau 2")]
    public void A_threshold_is_counted_in_the_form_that_its_number_takes_in_the_language(string language, string achievement, int stage, string description)
    {
        using var app = TestApp.Start();
        // The language is set before the context is built, so the description is made in that
        // language.
        app.Main.PlatformManager.SetLanguage(language);

        Assert.Equal(description, new AchievementOverviewEntryContext(Shipped(achievement, stage, 0)).Description);
    }

    /// <summary>
    /// Money at stage 0 gives +10% here, the effect of that stage itself, where an overview row
    /// would already show the +25% of the next. Stage -1 has no frame or effect and is logged as a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("Money", 0, "UI-AchievementFrameBronze", "+10% income")]
    [InlineData("Stores", 2, "UI-AchievementFrameGold", "Mega Card Pack as a reward")]
    [InlineData("Customers", 2, "UI-AchievementFrameGold", "2 × Card Pack as a reward")]
    [InlineData("EventCurrency", 1, "UI-AchievementFrameSilver", "25 gems as a reward")]
    [InlineData("Money", -1, null, null)]
    public void The_unlock_popup_shows_the_frame_and_the_effect_of_the_stage_reached(string achievement, int stage, string? frame, string? effect)
    {
        using var app = TestApp.Start();
        var popup = new AchievementUnlockedContext(Shipped(achievement, stage, 0));

        Assert.Equal((frame, effect), (popup.FrameImage, popup.Description));
        Assert.Equal(stage < 0, app.Log.Warnings.Contains("Achievement Stage has to be 0 or greater!"));
    }

    [Fact]
    public void Reaching_a_stage_opens_its_popup_and_its_button_closes_it()
    {
        using var app = TestApp.Start();
        // Writing the save alone opens nothing. The call to UpdateMaxResource below takes up the
        // amount, and 2e6 passes the first threshold of 1e6 but not the next.
        app.Save.Currencies["Money"] = 2e6;

        // As a sale reports what it earned.
        app.Game.UpdateMaxResource("Money");
        app.Step(2);

        Assert.True(app.IsActive(GamePopups.AchievementUnlocked));
        Assert.Equal("Tycoon", app.Find("AchievementName").GetComponent<Label>()!.Text);
        Assert.Equal("+10% income", app.Find("Effect").GetComponentInChildren<Label>()!.Text);
        app.Click("AchievementUnlockedOk");
        app.Step();
        // The popup manager is asked here, so the check does not depend on the popup's view being
        // found in the scene.
        Assert.False(app.Main.PopupManager.IsOpen(GamePopups.AchievementUnlocked));
    }

    /// <summary>The stage reached earns a tenth more income; the next would earn a quarter more.</summary>
    [Fact]
    public void An_award_s_card_shows_what_its_popup_said_the_stage_earned_and_names_the_next_stage_s_gain_as_such()
    {
        using var app = TestApp.Start();
        app.Save.Currencies["Money"] = 2e6;
        app.Game.UpdateMaxResource("Money");
        app.Step(2);
        // The text is read while the popup is open, so that it can be compared with the card
        // later.
        var announced = app.Find("Effect").GetComponentInChildren<Label>()!.Text;
        app.Click("AchievementUnlockedOk");
        app.Click("Awards");
        app.Run(0.5);

        // The first active row is the money achievement, as the list follows the order of the
        // handlers.
        var card = app.Find("Achievements").Children.First(row => row.ActiveSelf);
        Assert.Equal(("Tycoon I", "+10% income"), (card.GetComponentInChildren<Label>()!.Text, announced));
        // The multiplier in force is compared too, so the promised +10% has to match what the game
        // really applies.
        Assert.Equal(1.1, app.Game.BonusManager.GetCumulativeBonusMultiplier("Money"), 9);
        Assert.Equal((Loca.Format("AchievementEarned", announced), Loca.Format("AchievementNextStage", "+25% income")), (Shown(card, "EarnedEffect"), Shown(card, "NextEffect")));
    }

    /// <summary>
    /// Stage 3 is the last for Money, so there is no next gain to name. At stage -1 nothing has
    /// been earned, so only the next gain appears.
    /// </summary>
    [Fact]
    public void The_last_stage_s_card_says_only_what_it_earned_and_a_card_with_none_only_what_is_next()
    {
        using var app = TestApp.Start();
        var last = new AchievementOverviewEntryContext(Shipped("Money", 3, 1));
        var none = new AchievementOverviewEntryContext(Shipped("EventCurrency", -1, 0));

        Assert.Equal(("+100% income", ""), (last.EarnedEffect, last.NextEffect));
        Assert.Equal(("", "10 gems as a reward"), (none.EarnedEffect, none.NextEffect));
    }

    [Fact]
    public void The_awards_button_lists_every_achievement_in_the_order_of_the_handlers()
    {
        using var app = TestApp.Start();
        app.Click("Awards");
        app.Run(0.5);

        // The query is lazy and walks the list anew for Count and First, so both have to be read
        // before the popup is closed.
        var names = app.Find("Achievements").Children.Where(row => row.ActiveSelf).Select(row => row.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(Definitions.ACHIEVEMENTS.Count, names.Count());
        Assert.Equal("Tycoon I", names.First());
        app.Click("Close");
        app.Step();
        Assert.False(app.Main.PopupManager.IsOpen(GamePopups.AchievementOverview));
    }

    /// <summary>
    /// Only a visible line is accepted. If the card hides it, First throws and the test fails.
    /// </summary>
    private static string Shown(ViewObject card, string line) =>
        card.SelfAndDescendants().First(view => view.Name == line && view.ActiveInHierarchy).GetComponentInChildren<Label>()!.Text;

    /// <summary>A copy of a shipped record at a stage of the test's choosing, so that the game's own stays as it is.</summary>
    private static AchievementDefinition Shipped(string achievement, int stage, double progress)
    {
        // The short name is expanded into the title key, so "Money" looks up
        // "AchievementMoneyTitle". An unknown name throws.
        var shipped = Definitions.ACHIEVEMENTS.First(record => record.AchievementTitle == $"Achievement{achievement}Title");
        // Texts, thresholds and effects are those of the shipped record, so the expected strings
        // in the tests change when the shipped values do. Only the stage and the progress are
        // chosen here.
        return new AchievementDefinition
        {
            AchievementTitle = shipped.AchievementTitle,
            AchievementDescription = shipped.AchievementDescription,
            AchievementEffectDescription = shipped.AchievementEffectDescription,
            Type = shipped.Type,
            SubType = shipped.SubType,
            EffectType = shipped.EffectType,
            ResourceAmounts = shipped.ResourceAmounts,
            EffectValues = shipped.EffectValues,
            Transactions = shipped.Transactions,
            Icon = shipped.Icon,
            CurrentStage = stage,
            Progress = progress,
        };
    }
}
