using System.Security.Cryptography;
using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>
/// The cloud-messaging service. The device's token is made once and kept; a message is a JSON file dropped into the
/// folder "push" of the stand-ins' folder, such as { "from": "campaigns", "data": { "campaignId": "c1", "messageType": "clicked" } }.
/// A delivered file is deleted; one that is no message is moved to "push/rejected", with a line in the log that says why.
/// </summary>
public sealed class PushStandIn : Component, IPushService
{
    public const string TokenFile = "push-token.txt";
    public const string FolderName = "push";
    public const string RejectedFolder = FolderName + "/rejected";

    private const string DefaultSender = "stand-in";

    // A file younger than this may still be being written.
    private static readonly TimeSpan settleTime = TimeSpan.FromSeconds(1);
    private const double PollSeconds = 1;

    private readonly IDataFolder folder;
    private readonly TimeProvider clock;
    private readonly DropFolder drop;
    private double sinceLastPoll = PollSeconds;

    private PushStandIn(IDataFolder folder, TimeProvider clock) => (this.folder, this.clock, drop) = (folder, clock, new DropFolder(folder, FolderName));

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public bool AutoRegister { get; set; }

    /// <summary>Makes the drop folder, and watches it from an object of the scene.</summary>
    public static PushStandIn AddTo(Scene scene, IDataFolder folder, TimeProvider clock)
    {
        var standIn = new PushStandIn(folder, clock);
        standIn.drop.Create();
        Log.Info($"Push messages: drop JSON files into {standIn.drop.Location}");
        scene.Add(new ViewObject(nameof(PushStandIn), standIn));
        return standIn;
    }

    public Task<string> GetTokenAsync()
    {
        try
        {
            if (folder.Exists(TokenFile) && folder.ReadText(TokenFile).Trim() is { Length: > 0 } kept) return Task.FromResult(kept);

            var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
            folder.WriteText(TokenFile, token);
            TokenReceived?.Invoke(token);
            return Task.FromResult(token);
        }
        catch (IOException error)
        {
            return Task.FromException<string>(error);
        }
    }

    protected override void OnFrame()
    {
        sinceLastPoll += Time.Delta;
        if (sinceLastPoll < PollSeconds || MessageReceived is null) return;

        sinceLastPoll = 0;
        foreach (var file in drop.List()) Deliver(file);
    }

    private void Deliver(string file)
    {
        string text;
        try
        {
            if (clock.GetUtcNow() - folder.GetLastWriteTime(file) < settleTime) return;

            text = folder.ReadText(file);
        }
        catch (IOException error)
        {
            Log.Warning($"The push message {file} could not be read, and is tried again: {error.Message}");
            return;
        }

        if (Parse(text, out var reason) is not { } message)
        {
            SetAside(file, reason);
            return;
        }

        // A file that stays would be delivered again.
        if (!Remove(file)) return;

        MessageReceived?.Invoke(message);
        Kit.ShowToast(Kit.Phrase("PushStandInArrived", Kit.Literal(message.From)));
    }

    /// <summary>Null, with the reason, for anything but an object whose "data" maps names to texts.</summary>
    internal static PushMessage? Parse(string text, out string reason)
    {
        reason = "";
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("it is not a JSON object", out reason);
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return Fail("it has no \"data\" object", out reason);

            var from = DefaultSender;
            if (root.TryGetProperty("from", out var sender))
            {
                if (sender.ValueKind != JsonValueKind.String) return Fail("\"from\" is not a text", out reason);

                from = sender.GetString()!;
            }

            var values = new Dictionary<string, string>();
            foreach (var entry in data.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String) return Fail($"the data \"{entry.Name}\" is not a text", out reason);

                values[entry.Name] = entry.Value.GetString()!;
            }

            return new PushMessage(from, values);
        }
        catch (JsonException error)
        {
            return Fail($"it is not JSON: {error.Message}", out reason);
        }
    }

    private static PushMessage? Fail(string why, out string reason)
    {
        reason = why;
        return null;
    }

    private void SetAside(string file, string reason)
    {
        var target = $"{RejectedFolder}/{file[(FolderName.Length + 1)..]}";
        try
        {
            folder.Move(file, target);
            Log.Warning($"The push message {file} was set aside as {target}, because {reason}.");
        }
        catch (IOException error)
        {
            Log.Warning($"The push message {file} is not one ({reason}), and could not be set aside: {error.Message}");
        }
    }

    private bool Remove(string file)
    {
        try
        {
            folder.Delete(file);
            return true;
        }
        catch (IOException error)
        {
            Log.Warning($"The push message {file} could not be taken from the folder, and is tried again: {error.Message}");
            return false;
        }
    }
}
