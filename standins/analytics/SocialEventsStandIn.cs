namespace Vorl.StandIns;

/// <summary>The social network's app events: they go to the event log.</summary>
public sealed class SocialEventsStandIn(EventLog log) : ISocialEvents
{
    public const string Source = "social";

    public void Initialize(Action<bool> done) => done(true);

    public void SetDataProcessingOptions(IReadOnlyList<string> options) => log.Write(Source, "data_processing", new { options });

    public void ActivateApp() => log.Write(Source, "activate_app");

    /// <summary>The map stays the caller's, who may change it once this returns; the log, which reads it later, keeps a copy.</summary>
    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters) => log.Write(Source, name, parameters?.ToDictionary());
}
