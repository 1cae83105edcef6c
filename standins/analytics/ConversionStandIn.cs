namespace Vorl.StandIns;

/// <summary>The second attribution service: while it is started, its events go to the event log.</summary>
public sealed class ConversionStandIn(EventLog log) : IConversionService
{
    public const string Source = "conversion";

    private bool isStarted;

    public void Start(string developerKey, IConversionReceiver receiver)
    {
        if (isStarted) return;

        isStarted = true;
        Write("start");
        receiver.onConversionDataSuccess("""{"af_status":"Organic"}""");
    }

    public void Stop()
    {
        Write("stop");
        isStarted = false;
    }

    /// <summary>The log reads the values later, so it keeps a copy of the caller's map.</summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Write(name, values.ToDictionary());

    public void Log(string callback, string text) => Write(callback, new { text });

    private void Write(string name, object? parameters = null)
    {
        if (isStarted) log.Write(Source, name, parameters);
    }
}
