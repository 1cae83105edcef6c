namespace Vorl;

/// <summary>The analytics service.</summary>
public interface IAnalyticsService
{
    void SetUserId(string id);

    void SetUserProperty(string key, string value);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>A typed parameter of an analytics event.</summary>
/// <param name="Value">A long, a double or a string.</param>
public readonly record struct AnalyticsParameter(string Name, object Value);
