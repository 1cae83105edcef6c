namespace Vorl;

/// <summary>The social network's app events.</summary>
public interface ISocialEvents
{
    /// <summary>Calls back on the main thread with whether the service has started.</summary>
    void Initialize(Action<bool> done);

    void SetDataProcessingOptions(IReadOnlyList<string> options);

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}
