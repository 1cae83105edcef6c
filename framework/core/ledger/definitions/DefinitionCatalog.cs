/*
 * Merges the shipped defaults, the player's bucket and the active campaign into one map, later
 * layers replacing earlier ones by id. The merge happens once, on construction, and query answers
 * are kept from then on, so a change in the layers needs a new catalog. Sources tells a holder
 * which maps this one was built from.
 */
using System.Collections.Immutable;
using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl;

/// <summary>The three layers of definitions, compared by identity.</summary>
internal readonly record struct DefinitionSources(DefinitionMap? Default, DefinitionMap? Bucket, DefinitionMap? Campaign);

/// <summary>The definitions in force for one player, merged once, with the answers to tag and property queries kept.</summary>
internal sealed class DefinitionCatalog(DefinitionSources sources)
{
    private readonly DefinitionMap merged = AddCampaign(MergeShipped(sources), sources.Campaign);
    private readonly Dictionary<string, ImmutableArray<TransactionDefinition>> byProperty = [];
    private readonly Dictionary<string, ImmutableArray<TransactionDefinition>> byTag = [];
    private readonly Dictionary<IReadOnlyList<string>, ImmutableArray<TransactionDefinition>> byTags = new(new TagListComparer());

    public DefinitionSources Sources => sources;

    public bool Contains(string id) => merged.ContainsKey(id);

    /// <summary>
    /// An id that only the bucket has is left out of the merge, yet is still found here, although
    /// Contains denies it and no query returns it.
    /// </summary>
    public TransactionDefinition Get(string id) =>
        merged.TryGetValue(id, out var definition) || (sources.Bucket?.TryGetValue(id, out definition) ?? false)
            ? definition!
            : throw new KeyNotFoundException($"\"{id}\" has no transaction definition.");

    public ImmutableArray<TransactionDefinition> WithProperty(string property) =>
        byProperty.TryGetValue(property, out var found) ? found : byProperty[property] = Select(property, static (one, key) => one.HasProperty(key));

    public ImmutableArray<TransactionDefinition> WithTag(string tag) =>
        byTag.TryGetValue(tag, out var found) ? found : byTag[tag] = Select(tag, static (one, key) => one.HasTag(key));

    /// <summary>
    /// One matching tag is enough. The key is stored as a copy, since a list changed later by its
    /// owner would no longer match its hash.
    /// </summary>
    public ImmutableArray<TransactionDefinition> WithTags(IReadOnlyList<string> tags) =>
        byTags.TryGetValue(tags, out var found) ? found : byTags[tags.ToArray()] = Select(tags, static (one, keys) => keys.Any(one.HasTag));

    private ImmutableArray<TransactionDefinition> Select<TKey>(TKey key, Func<TransactionDefinition, TKey, bool> matches) =>
        [.. merged.Values.Where(definition => matches(definition, key))];

    /// <summary>
    /// The bucket can replace a default but not introduce an id.
    /// </summary>
    private static DefinitionMap MergeShipped(DefinitionSources sources)
    {
        var defaults = sources.Default ?? [];
        return Overlay(defaults, (sources.Bucket ?? []).Where(entry => defaults.ContainsKey(entry.Key)));
    }

    private static DefinitionMap AddCampaign(DefinitionMap shipped, DefinitionMap? campaign)
    {
        if (campaign is null) return shipped;

        // Skipping one definition can leave another without an item it names, so check again after each.
        var accepted = new DefinitionMap(campaign);
        // Each further pass removes one entry from the copy, so the campaign's size bounds the
        // loop and its own map stays whole. Merging afresh from the shipped map brings back the
        // shipped definition that a skipped entry had replaced.
        while (true)
        {
            var merged = Overlay(shipped, accepted);
            if (FindCampaignFault(shipped, accepted, merged) is not { } fault) return merged;

            CampaignTransactionDefinitionManager.LogSkipped(accepted[fault.Id].UserBucket, fault);
            accepted.Remove(fault.Id);
        }
    }

    private static DefinitionFault? FindCampaignFault(DefinitionMap shipped, DefinitionMap campaign, DefinitionMap merged) =>
        DefinitionValidator.FindFault(campaign, merged) ?? DefinitionValidator.FindEmptiedTag(campaign.Keys, shipped, merged);

    /// <summary>
    /// Copies the lower map, so neither input changes. A replaced id keeps its position and a new
    /// one goes to the end; query results follow this order, and RandomDraw picks from them by
    /// index.
    /// </summary>
    internal static DefinitionMap Overlay(DefinitionMap lower, IEnumerable<KeyValuePair<string, TransactionDefinition>> upper)
    {
        var merged = new DefinitionMap(lower);
        foreach (var (id, definition) in upper) merged[id] = definition;
        return merged;
    }

    /// <summary>
    /// Compares lists by content, as arrays would otherwise match only by identity. Order counts:
    /// the same tags in another order get an entry of their own.
    /// </summary>
    private sealed class TagListComparer : IEqualityComparer<IReadOnlyList<string>>
    {
        public bool Equals(IReadOnlyList<string>? left, IReadOnlyList<string>? right)
        {
            if (left!.Count != right!.Count) return false;

            for (var i = 0; i < left.Count; i++)
            {
                if (left[i] != right[i]) return false;
            }
            return true;
        }

        /// <summary>
        /// Equal lists share their count and first tag, so this agrees with Equals. Lists such as
        /// "a, b" and "a, c" collide, and Equals tells them apart.
        /// </summary>
        public int GetHashCode(IReadOnlyList<string> tags) => tags.Count == 0 ? 0 : HashCode.Combine(tags.Count, tags[0]);
    }
}
