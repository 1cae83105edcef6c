namespace Zumbra;

// Pause and resume: the stores are refreshed, and a pause leaves four reminders behind.
public sealed partial class GameContext
{
    private const int TutorialIntroSteps = 10;

    private static readonly TimeSpan[] ReminderDelays = [TimeSpan.FromHours(12), TimeSpan.FromDays(1), TimeSpan.FromDays(3), TimeSpan.FromDays(7)];

    /// <summary>Reminders are scheduled only where the notifications could be cancelled first.</summary>
    private bool canRemind;

    public override void OnSuspend(bool suspend)
    {
        cancelReminders();
        refreshStores();
        if (suspend && canRemind) scheduleReminders();
    }

    private void CancelReminders()
    {
        TuvoNotificationManager.InitOnSuspend();
        canRemind = true;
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

    /// <summary>Within the tutorial's first steps the reminders call the player back to it; later texts are remote values, to be tried out.</summary>
    private void ScheduleReminders()
    {
        var pastIntro = Tutorial is { } tutorial && (tutorial.AlternativeTutorialActive || tutorial.TutorialStep > TutorialIntroSteps);
        var (titleKey, textKey) = pastIntro ? (RemoteText("DefaultNotificationTitle"), RemoteText("DefaultNotificationText")) : ("TutorialNotificationTitle", "TutorialNotification");
        var (title, text) = (Translated(titleKey), Translated(textKey));
        foreach (var delay in ReminderDelays) TuvoNotificationManager.ScheduleNotification(NotificationChannel.CoreGameplay, title, text, delay);
    }

    private static string RemoteText(string parameter) => Constants.Instance.GetRemoteString(parameter, newUser: true, sendEvent: false) ?? parameter;

    private static string Translated(string key) => LumoLocalization.GetTranslationText(key, true) ?? key;
}
