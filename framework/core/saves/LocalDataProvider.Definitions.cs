using System.Collections;
using Bucket = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl;

public sealed partial class LocalDataProvider
{
    // The resources never change while the app runs, so the first load may take up a reading begun at the start.
    private static readonly AppLocal<DefinitionsAhead> definitionsAhead = new(() => new());

    private static ShippedDefinitions Shipped => new(Device.Resources, Constants.Instance.GetString);

    /// <summary>Begins to read the definitions on a worker, for the first load to take up. On the main thread.</summary>
    public static void ReadDefinitionsAhead()
    {
        var ahead = definitionsAhead.Value;
        if (ahead.Reading is not null || ahead.Taken) return;

        var shipped = Shipped;
        ahead.Reading = Device.Workers.Run(shipped.Read);
    }

    /// <summary>
    /// Reads every bucket's definitions, "Default" first. When a resource is missing or invalid, only
    /// <paramref name="onError"/> is called, with a message that names the file, the id and the fault.
    /// </summary>
    public void LoadTransactionDefinitions(Action<OrderedDictionary<string, Bucket>> callback, Action<string> onError) =>
        StartRoutine(LoadDefinitions(callback, onError));

    private static IEnumerator LoadDefinitions(Action<OrderedDictionary<string, Bucket>> callback, Action<string> onError)
    {
        var reading = TakeDefinitionsAhead() ?? Device.Workers.Run(Shipped.Read);
        if (!reading.IsCompleted) yield return reading;

        if (reading.Exception?.InnerException is { } error) onError(error.Message);
        else callback(reading.Result);
    }

    /// <summary>The buckets become the caller's to change, so only the first load takes them.</summary>
    private static Task<OrderedDictionary<string, Bucket>>? TakeDefinitionsAhead()
    {
        var ahead = definitionsAhead.Value;
        var reading = ahead.Reading;
        (ahead.Reading, ahead.Taken) = (null, true);
        return reading;
    }

    private sealed class DefinitionsAhead
    {
        public Task<OrderedDictionary<string, Bucket>>? Reading;
        public bool Taken;
    }
}
