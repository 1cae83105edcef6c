namespace Vorl;

/// <summary>The cloud-messaging service. Its events and the tasks it returns may end on any thread.</summary>
public interface IPushService
{
    /// <summary>A new registration token, also when the service renews it.</summary>
    event Action<string> TokenReceived;

    event Action<PushMessage> MessageReceived;

    /// <summary>Whether the service registers for a token by itself when the app starts.</summary>
    bool AutoRegister { get; set; }

    /// <summary>The registration token; it fails when the service cannot give one.</summary>
    Task<string> GetTokenAsync();
}

/// <summary>A received message: who sent it, and its data.</summary>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
