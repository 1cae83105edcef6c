/*
 * Moves a TutorialContext from step to step and compares its texts, button, pose and rewards with
 * what each step should show. Most tests build their own context on a started game and call its
 * methods directly, without running the game in between. The language test uses the game's own
 * context and runs the game, because it reads the label on screen. Payments are measured as
 * differences in the saved money and as the amount of the boost item.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The tutorial's panel and its rewards, driven through its view model on a game that shows no street yet.</summary>
public sealed class TutorialPanelTests
{
    /// <summary>
    /// The result's amount is in seconds: 300 of them make the "5min" of the reward line, and the
    /// effect of 2 makes its "double".
    /// </summary>
    private const string Boosts = """
        {
          "MoneyBoostEffect": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "Effect": "2" } },
          "TutorialBoost": { "Cost": { "StartAmount": 1 }, "Results": [{ "Type": "MoneyBoostEffect", "Amount": 300 }] }
        }
        """;

    public static TheoryData<bool> Variants => [false, true];

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_panel_s_button_leads_through_every_step_to_the_end(bool alternative)
    {
        RecordingTracker tracker = null!;
        using var app = TestApp.Start(Setup(alternative) with { BeforeScene = () => tracker = RecordingTracker.Install() });
        var tutorial = new TutorialContext(app.Root);
        var texts = alternative ? AlternativeTexts : NormalTexts;

        for (var step = 0; step < texts.Length; step++)
        {
            tutorial.Update(0.1f);
            Assert.Equal((step, texts[step]), (tutorial.TutorialStep, tutorial.TutorialText));
            // The label depends on the step that follows. In the normal variant step 7 reads
            // TutorialOK because text 8 is empty, step 8 reads TutorialNext, and step 15 reads
            // TutorialComplete. The last step is tested first, which keeps the index step + 1
            // inside the array.
            Assert.Equal(step + 1 == texts.Length ? "TutorialComplete" : texts[step + 1] == "" ? "TutorialOK" : "TutorialNext", tutorial.NextStepText);
            Assert.Equal(tutorial.NextStepText == "TutorialNext" ? "UI-IconContinue" : "UI-IconOK", tutorial.NextStepIcon);
            Assert.Equal(texts[step] == "", tutorial.CanGoBack);
            tutorial.NextTutorialStep();
        }

        tutorial.Update(0.1f);
        Assert.Equal((1000, 1000, ""), (tutorial.TutorialStep, app.Save.TutorialStep, tutorial.TutorialText));
        // The list must match exactly, so the last press, from step 15 to 1000 in the normal
        // variant, may add no TutorialStep1000 event; it is reported by the completion call
        // instead.
        Assert.Equal([.. Enumerable.Range(1, texts.Length - 1).Select(step => $"TutorialStep{step}")], tracker.Events.Where(e => e.StartsWith("TutorialStep")));
        Assert.Contains("TrackTutorialCompleted()", tracker.Calls);
    }

    [Fact]
    public void Only_the_alternative_guide_changes_pose_with_the_step()
    {
        using var app = TestApp.Start(Setup(alternative: true));
        app.Save.TutorialStep = 6;
        var tutorial = new TutorialContext(app.Root);
        Assert.Equal("Characters-TutorialCharacterAttention", tutorial.TutorialCharacter);

        // The range only counts seven presses, and its numbers go unused. Each press is made
        // before the pose is read, so the poses belong to steps 7 to 13.
        string?[] poses = [.. Enumerable.Range(7, 7).Select(_ => { tutorial.NextTutorialStep(); return tutorial.TutorialCharacter; })];
        Assert.Equal(["Neutral", "WellDone", "Attention", "WellDone", "WellDone", "Attention", "WellDone"], poses.Select(pose => pose!["Characters-TutorialCharacter".Length..]));

        using var normal = TestApp.Start();
        Assert.Null(new TutorialContext(normal.Root).TutorialCharacter);
    }

    [Fact]
    public void A_step_s_reward_is_shown_while_it_is_current_and_paid_once_when_it_is_left()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Boosts));
        var tutorial = new TutorialContext(app.Root);
        tutorial.SetTutorialStep(2, track: false);
        tutorial.Update(0.1f);
        Assert.Equal((true, "Reward: $100"), (tutorial.ContainsReward, tutorial.RewardText));

        var money = app.Save.Currencies["Money"];
        tutorial.NextTutorialStep();
        tutorial.Update(0.1f);
        Assert.Equal(money + 100, app.Save.Currencies["Money"]);
        Assert.Equal((true, "Reward: double income for 5min"), (tutorial.ContainsReward, tutorial.RewardText));

        // Two presses lead from step 3 over 4 to 5. Leaving step 3 grants the boost, and the money
        // must still be only 100 above the start, so step 2 is not paid again.
        tutorial.NextTutorialStep();
        tutorial.NextTutorialStep();
        tutorial.Update(0.1f);
        Assert.Equal((money + 100, 300), (app.Save.Currencies["Money"], app.Data.GetItemAmount("MoneyBoostEffect")));
        Assert.Equal((false, ""), (tutorial.ContainsReward, tutorial.RewardText));
    }

    [Fact]
    public void The_reward_line_of_a_step_follows_a_change_of_language()
    {
        using var app = TestApp.Start();
        app.Root.Tutorial!.SetTutorialStep(2, track: false);
        app.Run(0.5);
        Assert.Equal("Reward: $100", RewardShown(app));

        // The step stays at 2 across the switch, so the line has to be translated without a step
        // change to trigger it.
        app.Main.PlatformManager.SetLanguage("German");
        app.Run(0.5);
        Assert.Equal("Belohnung: $100", RewardShown(app));
    }

    private static string RewardShown(TestApp app) => app.Find("TutorialReward").GetComponentInChildren<Label>()!.Text;

    [Fact]
    public void A_reward_left_by_a_jump_stays_pending_until_the_next_step_is_left()
    {
        using var app = TestApp.Start();
        var tutorial = new TutorialContext(app.Root);
        tutorial.SetTutorialStep(9, track: false);
        tutorial.Update(0.1f);
        var money = app.Save.Currencies["Money"];

        // The jump and the update after it pay nothing. Step 9's 2000 arrives only with the press
        // that leaves step 5.
        tutorial.SetTutorialStep(5, track: true);
        tutorial.Update(0.1f);
        Assert.Equal(money, app.Save.Currencies["Money"]);
        tutorial.NextTutorialStep();
        Assert.Equal(money + 2000, app.Save.Currencies["Money"]);
    }

    private static GameSetup Setup(bool alternative) => new() { Consts = { ["AlternativeTutorial"] = alternative } };

    /// <summary>
    /// Steps 8 and 12 have no words, so the panel must offer going back there, and steps 7 and 11
    /// must show the OK button.
    /// </summary>
    private static readonly string[] NormalTexts = [.. Enumerable.Range(0, 16).Select(step => step is 8 or 12 ? "" : $"TutorialText{step}")];
    private static readonly string[] AlternativeTexts = [.. Enumerable.Range(0, 14).Select(step => $"AltTutorialText{step}")];
}
