using System.Collections;
using Bucket = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl;

public sealed partial class LocalDataProvider
{
    private static ShippedDefinitions Shipped => new(Device.Resources, Constants.Instance.GetString);

    /// <summary>
    /// Reads every bucket's definitions, "Default" first. When a resource is missing or invalid, only
    /// <paramref name="onError"/> is called, with a message that names the file, the id and the fault.
    /// </summary>
    public void LoadTransactionDefinitions(Action<OrderedDictionary<string, Bucket>> callback, Action<string> onError) =>
        StartRoutine(LoadDefinitions(callback, onError));

    private static IEnumerator LoadDefinitions(Action<OrderedDictionary<string, Bucket>> callback, Action<string> onError)
    {
        var reading = Device.Workers.Run(() => Shipped.Read());
        yield return reading;

        if (reading.Exception?.InnerException is { } error) onError(error.Message);
        else callback(reading.Result);
    }
}
