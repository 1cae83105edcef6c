using Vorl;

namespace PelkPushNotifications;

/// <summary>Registers the app's channels with the platform and hands it the notifications. It lives on an object of its own.</summary>
public sealed class NotificationManager : Component
{
    private const string ObjectName = "NotificationManager";

    private static readonly AppLocal<NotificationManager?> instance = new();

    private bool initialized;

    /// <summary>Made on first use, on an object that outlives reloads of the scene.</summary>
    public static NotificationManager Instance => instance.Value ??= Create();

    /// <summary>Registers the channels on the first call.</summary>
    public void Initialize(bool cancelPendingNotifications)
    {
        if (!initialized) RegisterChannels();
        initialized = true;
        if (cancelPendingNotifications) Platform?.CancelAll();
    }

    /// <summary>Icons are set only together with a small one, which the platform cannot do without.</summary>
    public void SendNotification(string channel, string title, string text, TimeSpan delay, string? smallIcon, string? largeIcon, string? customData) =>
        Platform?.Schedule(new ScheduledNotification(channel, title, text, Device.Clock.GetLocalNow() + delay)
        {
            SmallIcon = smallIcon,
            LargeIcon = smallIcon is null ? null : largeIcon,
            IntentData = customData,
        });

    private static ILocalNotifications? Platform => Services.Find<ILocalNotifications>();

    private static NotificationManager Create()
    {
        var manager = new NotificationManager();
        Scene.Current.Add(new ViewObject(ObjectName, manager), keepOnReload: true);
        return manager;
    }

    private static void RegisterChannels()
    {
        foreach (var channel in Enum.GetValues<NotificationChannel>())
        {
            Platform?.RegisterChannel(SettingsOf(channel));
            Log.Info($"RegisterNotificationChannel {channel}");
        }
    }

    private static NotificationChannelSettings SettingsOf(NotificationChannel channel)
    {
        var id = channel.ToString();
        return new(id, NotificationPhrase.Text($"NotificationChannelName{id}", id), NotificationPhrase.Text($"NotificationChannelDescription{id}", id), ImportanceOf(channel));
    }

    private static NotificationImportance ImportanceOf(NotificationChannel channel) => channel switch
    {
        NotificationChannel.CompletionReminder or NotificationChannel.NewEvents or NotificationChannel.AccountIssues => NotificationImportance.High,
        _ => NotificationImportance.Default,
    };
}
