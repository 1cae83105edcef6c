using System.Globalization;

namespace Vorl.Engine;

/// <summary>The operating system's settings and services.</summary>
public interface ISystem
{
    /// <summary>The user's language and region.</summary>
    CultureInfo Culture { get; }

    string OperatingSystem { get; }
    string DeviceModel { get; }
    string Clipboard { get; set; }

    /// <summary>Hands a web or mail address to the user's own program for it; false when that was refused or failed.</summary>
    bool OpenAddress(string address);

    /// <summary>Shows a message among the desktop's notifications, under the app's name; false where the desktop has none.</summary>
    bool ShowNotification(string title, string text);
}
