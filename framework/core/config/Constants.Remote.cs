namespace Vorl;

public sealed partial class Constants
{
    private readonly Dictionary<string, ConfigValue> parsedPins = [];
    private readonly HashSet<string> reportedPins = [];

    /// <summary>A remote parameter. A value that is missing or not of the type asked for gives way to the default in "Consts".</summary>
    /// <param name="newUser">True for the live value, false for the one pinned for this player.</param>
    /// <param name="sendEvent">With <paramref name="newUser"/>: pins the live value for this player and reports the variant.</param>
    public string? GetRemoteString(string param, bool newUser, bool sendEvent) => Read(param, newUser, sendEvent, static value => value?.AsText);

    /// <inheritdoc cref="GetRemoteString"/>
    public bool GetRemoteBool(string param, bool newUser, bool sendEvent) => Read(param, newUser, sendEvent, static value => value?.Flag);

    /// <inheritdoc cref="GetRemoteString"/>
    public double GetRemoteDouble(string param, bool newUser, bool sendEvent) => Read(param, newUser, sendEvent, static value => value?.Number);

    /// <inheritdoc cref="GetRemoteString"/>
    public long GetRemoteLong(string param, bool newUser, bool sendEvent) => Read(param, newUser, sendEvent, static value => value?.Integer);

    private T Read<T>(string param, bool newUser, bool sendEvent, Func<ConfigValue?, Reading<T>?> readAs)
    {
        var reading = readAs(newUser ? remoteValues.GetValueOrDefault(param) : FindPinned(param))
            ?? readAs(constDic.GetValueOrDefault(param))
            ?? Reading<T>.Unset;
        if (newUser && sendEvent) Pin(param, reading);
        return reading.Value;
    }

    /// <summary>The preferences are asked every time, because a new game clears them.</summary>
    private ConfigValue? FindPinned(string param)
    {
        if (!Device.Preferences.HasKey(param)) return null;

        var text = Device.Preferences.GetString(param);
        return parsedPins.TryGetValue(param, out var parsed) && parsed.Text == text ? parsed : parsedPins[param] = new ConfigValue(text);
    }

    /// <summary>Some parameters are pinned in every frame, so a variant is reported again only when it has changed.</summary>
    private void Pin<T>(string param, Reading<T> reading)
    {
        if (FindPinned(param)?.Text != reading.Text)
        {
            Device.Preferences.SetString(param, reading.Text);
            reportedPins.Remove(param);
        }

        if (remoteConfigInitialized && reportedPins.Add(param)) Tracking.TrackEvent($"{param}Set", new() { ["Variant"] = reading.Variant });
    }
}
