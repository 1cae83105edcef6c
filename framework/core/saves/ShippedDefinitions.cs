using System.Text.Json;
using Bucket = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl;

/// <summary>The transaction definitions among a game's resources. It needs no running app, so a server can read them too.</summary>
public sealed class ShippedDefinitions(IResources resources, Func<Constants.Type, string?> getSetting)
{
    // Of two definitions with one id, the first would vanish unnoticed.
    internal static readonly JsonSerializerOptions DefinitionOptions = new(Json.Options) { AllowDuplicateProperties = false };

    /// <summary>Every bucket, "Default" first, checked but not prepared. A missing or invalid one is an <see cref="InvalidDataException"/>.</summary>
    public OrderedDictionary<string, Bucket> Read()
    {
        var buckets = new OrderedDictionary<string, Bucket>(BucketNames().Select(bucket => KeyValuePair.Create(bucket, ReadBucket(ResourceName(bucket)))));
        DefinitionValidator.Validate(buckets, ResourceName);
        return buckets;
    }

    public string ResourceName(string bucket)
    {
        var version = bucket == TransactionDefinition.DefaultBucket ? getSetting(Constants.Type.TransactionsVersion) : bucket;
        var name = (getSetting(Constants.Type.FallbackTransactions) ?? "").Replace("[VERSION]", version, StringComparison.Ordinal);
        return name is [.., >= '0' and <= '9'] ? name : name + "1";
    }

    private IEnumerable<string> BucketNames() =>
        (getSetting(Constants.Type.AvailableUserBucketDefinitions) ?? "")
        .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Prepend(TransactionDefinition.DefaultBucket)
        .Distinct();

    private Bucket ReadBucket(string resource)
    {
        var json = resources.ReadText(resource) ?? throw InvalidDefinitions(resource, "The file is missing.");
        try
        {
            return JsonSerializer.Deserialize<Bucket>(json, DefinitionOptions) ?? throw InvalidDefinitions(resource, "The file holds no definitions.");
        }
        catch (JsonException error)
        {
            throw InvalidDefinitions(resource, error.Path is { } path && !error.Message.Contains(path) ? $"{error.Message} Path: {path}" : error.Message);
        }
    }

    private static InvalidDataException InvalidDefinitions(string resource, string fault) => new($"Invalid transaction definitions in \"{resource}\": {fault}");
}
