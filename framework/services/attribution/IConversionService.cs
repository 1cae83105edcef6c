namespace Vorl;

/// <summary>The second attribution service, used on a share of the installs. It tracks nothing unless it is started.</summary>
public interface IConversionService
{
    void Start(string developerKey, IConversionReceiver receiver);

    void Stop();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>Writes to the service's own log.</summary>
    void Log(string callback, string text);
}
