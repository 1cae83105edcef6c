namespace Vorl;

/// <summary>Push messaging. With no push service behind it, the device has no token.</summary>
public sealed class FirebaseManager : Component
{
    /// <summary>The push service's registration token for this device.</summary>
    public string? DeviceId => null;
}
