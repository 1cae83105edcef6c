/*
 * Takes the focus from the game and gives it back, then reads the reminders left with the
 * scheduler. The title depends on the tutorial step, with the change between 10 and 11, and on the
 * alternative tutorial, which gives the later title even at step 3.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class PauseRemindersTests
{
    private static NotificationsStandIn Scheduler => (NotificationsStandIn)Services.Find<ILocalNotifications>()!;

    [Theory]
    [InlineData(10, false, "Your street is waiting")]
    [InlineData(11, false, "Your shops are busy")]
    [InlineData(3, true, "Your shops are busy")]
    public void Turning_away_leaves_four_reminders_that_call_back_to_the_tutorial_until_its_first_part_is_done(int step, bool alternative, string title)
    {
        using var app = TestApp.Start();
        app.ContinueWith(save => save.TutorialStep = step);
        app.Root.Tutorial!.AlternativeTutorialActive = alternative;

        app.ReportFocus(false);
        // Rounding to whole hours absorbs small differences between fire time and clock.
        Assert.Equal([12.0, 24, 72, 168], Scheduler.Pending.Select(reminder => Math.Round((reminder.FireTime - app.Device.Clock.GetLocalNow()).TotalHours)));
        Assert.All(Scheduler.Pending, reminder => Assert.Equal((title, "CoreGameplay"), (reminder.Title, reminder.Channel)));

        app.ReportFocus(true);
        Assert.Empty(Scheduler.Pending);
    }
}
