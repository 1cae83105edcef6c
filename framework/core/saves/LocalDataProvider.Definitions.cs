using System.Collections;
using System.Globalization;
using System.Text.Json;
using Bucket = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl;

public sealed partial class LocalDataProvider
{
    // Of two definitions with one id, the first would vanish unnoticed.
    private static readonly JsonSerializerOptions definitionOptions = new(Json.Options) { AllowDuplicateProperties = false };

    /// <summary>
    /// Reads every bucket's definitions, "Default" first. When a resource is missing or invalid, only
    /// <paramref name="onError"/> is called, with a message that names the file, the id and the fault.
    /// </summary>
    public void LoadTransactionDefinitions(Action<OrderedDictionary<string, Bucket>> callback, Action<string> onError) =>
        StartRoutine(LoadDefinitions(callback, onError));

    /// <summary>The name of the resource that holds a bucket's definitions.</summary>
    public static string DefinitionsResourceName(string bucket)
    {
        var constants = Constants.Instance;
        var version = bucket == TransactionDefinition.DefaultBucket
            ? constants.GetInt(Constants.Type.TransactionsVersion).ToString(CultureInfo.InvariantCulture)
            : bucket;
        var name = (constants.GetString(Constants.Type.FallbackTransactions) ?? "").Replace("[VERSION]", version, StringComparison.Ordinal);
        return name is [.., >= '0' and <= '9'] ? name : name + "1";
    }

    private static IEnumerator LoadDefinitions(Action<OrderedDictionary<string, Bucket>> callback, Action<string> onError)
    {
        var reading = Device.Workers.Run(ReadBuckets);
        yield return reading;

        if (reading.Exception?.InnerException is { } error) onError(error.Message);
        else callback(reading.Result);
    }

    private static OrderedDictionary<string, Bucket> ReadBuckets()
    {
        var buckets = new OrderedDictionary<string, Bucket>(
            BucketNames().Select(bucket => KeyValuePair.Create(bucket, ReadBucket(DefinitionsResourceName(bucket)))));
        DefinitionValidator.Validate(buckets, DefinitionsResourceName);
        return buckets;
    }

    private static IEnumerable<string> BucketNames() =>
        (Constants.Instance.GetString(Constants.Type.AvailableUserBucketDefinitions) ?? "")
        .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Prepend(TransactionDefinition.DefaultBucket)
        .Distinct();

    private static Bucket ReadBucket(string resource)
    {
        var json = Device.Resources.ReadText(resource) ?? throw InvalidDefinitions(resource, "The file is missing.");
        try
        {
            return JsonSerializer.Deserialize<Bucket>(json, definitionOptions) ?? throw InvalidDefinitions(resource, "The file holds no definitions.");
        }
        catch (JsonException error)
        {
            throw InvalidDefinitions(resource, error.Path is { } path && !error.Message.Contains(path) ? $"{error.Message} Path: {path}" : error.Message);
        }
    }

    private static InvalidDataException InvalidDefinitions(string resource, string fault) => new($"Invalid transaction definitions in \"{resource}\": {fault}");
}
