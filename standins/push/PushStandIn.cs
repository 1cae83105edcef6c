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

    private readonly IDataFolder folder;
    private readonly DroppedMessages<PushMessage> messages;

    private PushStandIn(IDataFolder folder, TimeProvider clock) =>
        (this.folder, messages) = (folder, new DroppedMessages<PushMessage>(folder, clock, FolderName, "push message", Parse, Deliver));

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public bool AutoRegister { get; set; }

    /// <summary>Makes the drop folder, and watches it from an object of the scene.</summary>
    public static PushStandIn AddTo(Scene scene, IDataFolder folder, TimeProvider clock)
    {
        var standIn = new PushStandIn(folder, clock);
        standIn.messages.Create();
        Log.Info($"Push messages: drop JSON files into {standIn.messages.Location}");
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
        if (MessageReceived is not null) messages.Poll(Time.Delta);
    }

    private void Deliver(PushMessage message)
    {
        MessageReceived?.Invoke(message);
        Kit.ShowToast(Kit.Phrase("PushStandInArrived", Kit.Literal(message.From)));
    }

    /// <summary>Null, with the reason, for anything but an object whose "data" maps names to texts.</summary>
    internal static PushMessage? Parse(string text, out string reason)
    {
        using var document = MessageJson.Parse(text, out reason);
        if (document is null) return null;

        var root = document.RootElement;
        if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return MessageJson.Refuse<PushMessage>("it has no \"data\" object", out reason);

        var from = DefaultSender;
        if (root.TryGetProperty("from", out var sender))
        {
            if (sender.ValueKind != JsonValueKind.String) return MessageJson.Refuse<PushMessage>("\"from\" is not a text", out reason);

            from = sender.GetString()!;
        }

        return MessageJson.Texts(data, out reason) is { } values ? new PushMessage(from, values) : null;
    }
}
