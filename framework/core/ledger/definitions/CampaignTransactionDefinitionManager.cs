using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl;

/// <summary>Prepares definitions for use, and finds those of the campaign that is active now.</summary>
public static class CampaignTransactionDefinitionManager
{
    public const string BucketPrefix = "TuvoCampaign#";

    public static TuvoCampaign? CheckForTransactionCampaign() => GetActiveTransactionCampaign(CampaignList.Current);

    /// <summary>The running campaign of definitions that started last. Sorts the list in place, newest first.</summary>
    public static TuvoCampaign? GetActiveTransactionCampaign(List<TuvoCampaign>? campaigns)
    {
        if (campaigns is null) return null;

        CampaignList.SortNewestFirst(campaigns);
        return campaigns.Find(static campaign => campaign.IsTransactionDefinition() && campaign.IsActive());
    }

    /// <summary>The active campaign's well-formed definitions; the same map for as long as that campaign is the active one.</summary>
    public static DefinitionMap? GetActiveTransactionDefinitions() => GetDefinitionsOf(CheckForTransactionCampaign());

    /// <summary>The campaign's well-formed definitions, prepared; null when it has none.</summary>
    public static DefinitionMap? GetDefinitionsOf(TuvoCampaign? campaign)
    {
        if (campaign is not { transactionData: { transactions: { } definitions } payload }) return null;
        if (string.IsNullOrWhiteSpace(campaign.campaignHashId)) return null;

        return payload.Prepared ??= PrepareWellFormed(definitions, BucketPrefix + campaign.campaignHashId);
    }

    public static TransactionDefinition? GetTransactionDefinition(string transactionId) =>
        GetActiveTransactionDefinitions()?.GetValueOrDefault(transactionId);

    public static bool ContainsTransactionDefinition(string transactionId) => GetTransactionDefinition(transactionId) is not null;

    /// <summary>Prepares the definitions of every bucket, for <see cref="DataModel.Definitions"/>.</summary>
    public static OrderedDictionary<string, DefinitionMap> CreateBuckets(OrderedDictionary<string, DefinitionMap> buckets) =>
        new(buckets.Select(bucket => KeyValuePair.Create(bucket.Key, CreateTransactionDefinitions(bucket.Value, bucket.Key))));

    public static DefinitionMap CreateTransactionDefinitions(IEnumerable<KeyValuePair<string, TransactionDefinition>> definitions, string? userBucket) =>
        new(definitions.Select(entry => KeyValuePair.Create(entry.Key, CreateTransactionDefinition(entry, userBucket))));

    /// <summary>Gives the definition its id and bucket and normalises its weights, in place.</summary>
    public static TransactionDefinition CreateTransactionDefinition(KeyValuePair<string, TransactionDefinition> entry, string? userBucket)
    {
        var (id, definition) = entry;
        definition.TransactionId = id;
        definition.UserBucket = string.IsNullOrWhiteSpace(userBucket) ? TransactionDefinition.DefaultBucket : userBucket;
        definition.RandomResults?.ForEach(NormalizeWeights);
        return definition;
    }

    internal static void LogSkipped(string bucket, DefinitionFault fault) => Log.Warning($"Skipping a transaction definition of {bucket}: {fault}");

    private static DefinitionMap PrepareWellFormed(DefinitionMap definitions, string bucket) =>
        CreateTransactionDefinitions(definitions.Where(entry => IsWellFormed(entry.Key, entry.Value, bucket)), bucket);

    private static bool IsWellFormed(string id, TransactionDefinition? definition, string bucket)
    {
        if (DefinitionValidator.FindShapeProblem(definition) is not { } problem) return true;

        LogSkipped(bucket, new DefinitionFault(id, problem));
        return false;
    }

    private static void NormalizeWeights(TransactionDefinition.TransactionRandomResult draw)
    {
        if (draw.Chances is { Count: > 0 } chances)
        {
            var sum = chances.Sum(entry => entry.Chance);
            foreach (var entry in chances) entry.NormalizedChance = entry.Chance / sum;
        }
        else if (draw.Tags is { } tags)
        {
            var sum = tags.Values.Sum();
            draw.Tags = new(tags.Select(tag => KeyValuePair.Create(tag.Key, tag.Value / sum)));
        }
    }
}
