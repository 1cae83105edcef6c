/*
 * Keeps channels and pending notifications as one JSON record, read and written whole. Read
 * answers with an empty record when the file is missing, unreadable or damaged, so callers need
 * not handle those cases. Parse signals damage by throwing, which leads Read to move the file away
 * through SetAside.
 */
using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>The stand-in's file of channels and pending notifications. A damaged file is set aside, and costs only the reminders in it.</summary>
internal sealed class NotificationsFile(IDataFolder folder)
{
    public const string FileName = "notifications.json";
    public const string DamagedName = "notifications.damaged.json";

    /// <summary>
    /// With these settings a null where the type allows none raises a JsonException, which Read
    /// treats as damage.
    /// </summary>
    internal static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public NotificationsRecord Read()
    {
        try
        {
            // IO errors leave the file in place, since its content may be intact; only content
            // that fails to parse is moved.
            return folder.Exists(FileName) ? Parse(folder.ReadText(FileName)) : new();
        }
        catch (IOException error)
        {
            Log.Warning($"The pending notifications could not be read, so none are known: {error.Message}");
            return new();
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            // Moving comes before the empty answer, so that a later Write does not overwrite the
            // damaged content.
            SetAside(error.Message);
            return new();
        }
    }

    /// <summary>A failure is logged; the next change tries again.</summary>
    public void Write(NotificationsRecord state)
    {
        try
        {
            folder.WriteText(FileName, JsonSerializer.Serialize(state, Options));
        }
        catch (IOException error)
        {
            Log.Warning($"The pending notifications could not be stored: {error.Message}");
        }
    }

    private static NotificationsRecord Parse(string text)
    {
        // The JSON text "null" is valid and deserializes to null, so it needs its own check.
        var state = JsonSerializer.Deserialize<NotificationsRecord>(text, Options) ?? throw new InvalidDataException("It holds no record.");
        // The serializer's null checks do not cover list elements, so entries such as [null] are
        // caught here.
        return state.Channels.Contains(null!) || state.Pending.Contains(null!) ? throw new InvalidDataException("It holds an empty entry.") : state;
    }

    private void SetAside(string reason)
    {
        try
        {
            folder.Move(FileName, DamagedName);
            Log.Warning($"{FileName} is damaged and was set aside as {DamagedName}, so no notifications are pending. {reason}");
        }
        catch (IOException error)
        {
            Log.Warning($"{FileName} is damaged and could not be set aside: {error.Message}");
        }
    }
}

/// <summary>What the file holds.</summary>
internal sealed record NotificationsRecord
{
    /// <summary>
    /// A property absent from the JSON keeps this empty list.
    /// </summary>
    public List<NotificationChannelSettings> Channels { get; set; } = [];
    public List<ScheduledNotification> Pending { get; set; } = [];
}
