using System.Globalization;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>The desktop's language, clipboard, browser and notifications; for the main thread only.</summary>
/// <param name="appName">Under which notifications are shown.</param>
internal sealed class DesktopSystem(CultureInfo culture, string appName) : ISystem
{
    private readonly DesktopNotifier notifier = new(appName);

    public CultureInfo Culture => culture;
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string DeviceModel => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenAddress(string address) => ToSafeAddress(address) is { } safe && SDL_OpenURL(safe);

    public bool ShowNotification(string title, string text) => notifier.Show(title, text);

    /// <summary>The address, escaped; null for any other kind than web and mail, since those can start programs.</summary>
    public static string? ToSafeAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" ? uri.AbsoluteUri : null;
}
