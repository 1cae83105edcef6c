namespace Zumbra;

// Pause and resume: the stores are refreshed, and a pause leaves four reminders behind.
public sealed partial class GameContext
{
    /// <summary>Up to this step of the tutorial the reminders call the player back to it.</summary>
    private const int TutorialIntroSteps = 10;

    public override void OnSuspend(bool suspend)
    {
        TuvoNotificationManager.InitOnSuspend();
        RefreshStores();
        if (suspend) TuvoNotificationManager.ScheduleReminders(pastTutorialIntro: Tutorial is { } tutorial && (tutorial.AlternativeTutorialActive || tutorial.TutorialStep > TutorialIntroSteps));
    }

    private void RefreshStores()
    {
        if (ActiveStreet?.Stores is not { } stores) return;

        foreach (var store in stores)
        {
            store.UpdateProductStates();
            store.RefillProducts();
        }
    }
}
