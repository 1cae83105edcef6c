namespace Vorl;

/// <summary>The remote-configuration service.</summary>
public interface IRemoteConfig
{
    /// <summary>The text of every parameter that is set remotely. The task fails when they cannot be had.</summary>
    /// <param name="cacheTime">How old an earlier answer may be to serve again.</param>
    Task<IReadOnlyDictionary<string, string>> Fetch(TimeSpan cacheTime);
}
