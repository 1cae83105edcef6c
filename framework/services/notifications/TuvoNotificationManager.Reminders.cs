namespace Vorl;

public static partial class TuvoNotificationManager
{
    private static readonly TimeSpan[] reminderDelays = [TimeSpan.FromHours(12), TimeSpan.FromDays(1), TimeSpan.FromDays(3), TimeSpan.FromDays(7)];

    /// <summary>
    /// The reminders of a pause, after <see cref="InitOnSuspend"/>. Until the player is through the tutorial's first part
    /// they call the player back to it; the keys of the later texts are remote values, so that they can be tried out.
    /// </summary>
    public static void ScheduleReminders(bool pastTutorialIntro)
    {
        var (titleKey, textKey) = pastTutorialIntro
            ? (RemoteKey("DefaultNotificationTitle"), RemoteKey("DefaultNotificationText"))
            : ("TutorialNotificationTitle", "TutorialNotification");
        var (title, text) = (NotificationPhrase.Text(titleKey, titleKey), NotificationPhrase.Text(textKey, textKey));
        foreach (var delay in reminderDelays) ScheduleNotification(NotificationChannel.CoreGameplay, title, text, delay);
    }

    private static string RemoteKey(string parameter) => Constants.Instance.GetRemoteString(parameter, newUser: true, sendEvent: false) ?? parameter;
}
