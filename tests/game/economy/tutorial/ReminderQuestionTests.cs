/*
 * Checks when the reminder question appears and where its answer goes, using a scripted platform
 * that counts prompts. One test continues on a street past the tutorial and clicks an answer; the
 * other ends the tutorial while a popup is open. Both install the platform through BeforeScene, so
 * it is in place before the scene exists.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>After the tutorial the game asks once a run whether it may remind the player, and only when nothing else is open.</summary>
public sealed class ReminderQuestionTests
{
    [Theory]
    [InlineData("Yes", 1, true)]
    [InlineData("No", 0, false)]
    public void Past_the_tutorial_the_game_asks_once_and_the_answer_goes_to_the_platform(string answer, int prompts, bool permitted)
    {
        var platform = new ScriptedNotifications { Answer = true };
        using var app = TestApp.Start(new GameSetup { BeforeScene = () => Services.Install<ILocalNotifications>(platform) });
        Assert.False(app.IsActive(SharedPopups.GenericConfirm));

        app.ContinueOnStreet(stores: 1, customers: 150, money: 420);
        Assert.True(app.IsActive(SharedPopups.GenericConfirm));
        Assert.Equal("Reminders", app.Find("Ribbon/Title").GetComponent<Label>()!.Text);

        app.Click(answer);
        app.Run(1);
        Assert.Equal((prompts, permitted), (platform.Prompts, platform.IsPermitted));
        Assert.False(app.IsActive(SharedPopups.GenericConfirm));
        // The count is kept in the device's preferences and reaches 1 after No as well, although
        // No leaves the platform unprompted.
        Assert.Equal(1, app.Device.Preferences.GetInt(TuvoNotificationManager.REQUEST_COUNT_KEY));
    }

    [Fact]
    public void The_question_waits_for_the_popups_that_are_open()
    {
        var platform = new ScriptedNotifications();
        using var app = TestApp.Start(new GameSetup { BeforeScene = () => Services.Install<ILocalNotifications>(platform) });
        // The popup has to open before the tutorial ends; in the other order the question could
        // come up first and its waiting would go untested.
        app.Main.PopupManager.OpenPopup(GamePopups.IncomeOverview, new MultiplierOverviewContext(app.Root));
        app.Root.Tutorial!.SetTutorialStep(TutorialContext.Finished, track: true);
        app.Run(1);
        Assert.False(app.IsActive(SharedPopups.GenericConfirm));

        app.Main.PopupManager.CloseAllPopups();
        app.Run(1);
        Assert.True(app.IsActive(SharedPopups.GenericConfirm));
    }
}
