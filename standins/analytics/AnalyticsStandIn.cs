/*
 * Passes each call to the event log under one source name and keeps no state of its own.
 */
namespace Vorl.StandIns;

/// <summary>The analytics service: what it is told goes to the event log.</summary>
public sealed class AnalyticsStandIn(EventLog log) : IAnalyticsService
{
    public const string Source = "analytics";

    public void SetUserId(string id) => log.Write(Source, "user_id", new { id });

    public void SetUserProperty(string key, string value) => log.Write(Source, "user_property", new Dictionary<string, string> { [key] = value });

    /// <summary>
    /// Copied at once, since the log reads it later; two parameters of one name make ToDictionary
    /// throw.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        log.Write(Source, name, parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value));
}
