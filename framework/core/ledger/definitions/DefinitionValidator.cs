/*
 * Checks buckets of transaction definitions one after another and throws at the first fault.
 * Validate overlays a bucket on the default one, then looks at each definition alone, at the names
 * and tags it refers to in the merged set, and at tags left without a carrier. A check returns
 * null when all is well, or a phrase that completes a sentence starting with the id, so checks
 * chain with ??. The reference checks read list entries without null tests, so the shape check has
 * to run first.
 */
using System.Globalization;
using static Vorl.TransactionDefinition;
using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl;

/// <summary>What is wrong with one definition.</summary>
internal sealed record DefinitionFault(string Id, string Problem)
{
    /// <summary>
    /// Replaces the record's generated member listing, because Validate puts the fault straight
    /// into its exception message.
    /// </summary>
    public override string ToString() => $"\"{Id}\" {Problem}.";
}

/// <summary>Finds the definitions that the ledger could not execute, before a player runs into them.</summary>
public static class DefinitionValidator
{
    /// <summary>
    /// The values of these properties are item names, so each must be a key of the merged set;
    /// ResultTag, by contrast, holds a tag and is left out.
    /// </summary>
    private static readonly string[] itemProperties =
        [LedgerProperties.AdditionalPercent, LedgerProperties.AdditionalAmount, LedgerProperties.ActiveEventAnnouncementToken];

    /// <summary>Throws an <see cref="InvalidDataException"/> that names the file, the id and the fault of the first invalid definition.</summary>
    public static void Validate(OrderedDictionary<string, DefinitionMap> buckets, Func<string, string> fileOfBucket)
    {
        // Throws KeyNotFoundException when there is no default bucket.
        var defaults = buckets[DefaultBucket];
        foreach (var (name, bucket) in buckets)
        {
            var merged = DefinitionCatalog.Overlay(defaults, bucket);
            // The middle check covers only the bucket's own definitions. The last one catches a
            // default definition whose drawn tag lost its carrier through this bucket.
            var fault = FindFault(bucket, FindShapeProblem) ?? FindFault(bucket, merged) ?? FindEmptiedTag(bucket.Keys, defaults, merged);
            if (fault is not null) throw new InvalidDataException($"Invalid transaction definitions in \"{fileOfBucket(name)}\": {fault}");
        }
    }

    /// <summary>What is wrong with the definition when seen by itself.</summary>
    internal static string? FindShapeProblem(TransactionDefinition? definition) => definition switch
    {
        null => "is null",
        { Cost.StartAmount: < 0 } => "has a negative StartAmount",
        { ChangeOverTime.Timer: <= 0 } => "has a Timer that is not positive",
        { ChangeOverTime: { } change } when change.Min < 0 || change.Min > change.Max => "has a Min that is negative or above its Max",
        _ when definition.Results?.Any(result => result is null) == true => "has a result that is null",
        _ when definition.Properties.Any(property => property.Value is null) => "has a property that is null",
        _ when definition.GetProperty(LedgerProperties.ResultValue) is { } value && !int.TryParse(value, CultureInfo.InvariantCulture, out _) =>
            $"has the ResultValue \"{value}\", which is not an integer",
        _ => definition.RandomResults?.Select(FindDrawProblem).FirstOrDefault(problem => problem is not null),
    };

    /// <summary>The first of the well-formed definitions that does not fit into the whole set.</summary>
    internal static DefinitionFault? FindFault(DefinitionMap definitions, DefinitionMap all) =>
        FindFault(definitions, definition => FindUnknownName(definition, all) ?? FindUnknownTag(definition, all) ?? FindCycle(definition, all));

    /// <summary>The first replacement that takes its last item away from a tag that something draws.</summary>
    internal static DefinitionFault? FindEmptiedTag(IEnumerable<string> ids, DefinitionMap replaced, DefinitionMap all)
    {
        // Example: default "a" draws tag "x", which only "b" carries. If a bucket redefines "b"
        // without "x", the tag lands here and "b" is reported, not "a".
        var emptied = all.Values.SelectMany(DrawnTags).Where(tag => !IsCarried(tag, all)).ToList();
        return (from id in ids.Where(replaced.ContainsKey)
                from tag in emptied.Where(replaced[id].HasTag)
                select new DefinitionFault(id, $"leaves no definition with the drawn tag \"{tag}\"")).FirstOrDefault();
    }

    private static DefinitionFault? FindFault(DefinitionMap definitions, Func<TransactionDefinition, string?> findProblem)
    {
        foreach (var (id, definition) in definitions)
        {
            if (findProblem(definition) is { } problem) return new DefinitionFault(id, problem);
        }
        return null;
    }

    /// <summary>
    /// Empty Chances fall through to Tags, and an empty Tags map passes as a draw without
    /// candidates. A null draw matches no property pattern and ends in the last arm.
    /// </summary>
    private static string? FindDrawProblem(TransactionRandomResult? draw) => draw switch
    {
        { Chances: { } chances } when chances.Any(entry => entry is null) => "has a chance that is null",
        { Chances: { Count: > 0 } chances } => FindWeightProblem([.. chances.Select(entry => entry.Chance)]),
        { Tags: { } tags } => tags.Count == 0 ? null : FindWeightProblem([.. tags.Values]),
        _ => "has a random result with neither Chances nor Tags",
    };

    /// <summary>
    /// Weights are relative and need not add up to 1: {0, 2} passes, {0, 0} fails. NaN fails the
    /// &gt;= 0 test, and an infinite sum is refused too.
    /// </summary>
    private static string? FindWeightProblem(float[] weights) =>
        weights.All(weight => weight >= 0) && weights.Sum() is > 0 and < float.PositiveInfinity
            ? null
            : "has random weights that are negative or have no positive sum";

    private static string? FindUnknownName(TransactionDefinition definition, DefinitionMap all) =>
        NamedItems(definition).FirstOrDefault(name => !all.ContainsKey(name)) is { } name ? $"names \"{name}\", which has no definition" : null;

    private static IEnumerable<string> NamedItems(TransactionDefinition definition)
    {
        // An item that is never bought needs no cost.
        if (definition.Cost.Type.Length > 0) yield return definition.Cost.Type;
        // Unlike the granted results below, this type gets no exemption for the announcement
        // token.
        if (definition.GetAutoAppliedResult() is { } applied) yield return applied.Type;

        foreach (var result in definition.GetGrantedResults())
        {
            // As a result type this key stands for another item's name, so it needs no definition
            // of its own.
            if (result.Type != LedgerProperties.ActiveEventAnnouncementToken) yield return result.Type;
        }
        foreach (var entry in (definition.RandomResults ?? []).SelectMany(draw => draw.Chances ?? [])) yield return entry.Type;
        foreach (var name in itemProperties.Select(definition.GetProperty).OfType<string>()) yield return name;
    }

    private static string? FindUnknownTag(TransactionDefinition definition, DefinitionMap all) =>
        DrawnTags(definition).FirstOrDefault(tag => !IsCarried(tag, all)) is { } tag ? $"draws the tag \"{tag}\", which no definition carries" : null;

    /// <summary>
    /// Tags count only where a draw has no chances; the shape check guarantees that they are not
    /// null there.
    /// </summary>
    private static IEnumerable<string> DrawnTags(TransactionDefinition definition) =>
        (definition.RandomResults ?? []).Where(draw => draw.Chances is not { Count: > 0 }).SelectMany(draw => draw.Tags!.Keys);

    private static bool IsCarried(string tag, DefinitionMap all) => all.Values.Any(definition => definition.HasTag(tag));

    /// <summary>
    /// Follows AutoApply links from start, comparing by reference. With A to B to A, starting at A
    /// reports a cycle; starting at an X that leads to A stops when A repeats and returns null,
    /// since the fault belongs to A and B.
    /// </summary>
    private static string? FindCycle(TransactionDefinition start, DefinitionMap all)
    {
        var visited = new HashSet<TransactionDefinition>();
        var current = start;
        while (current.GetAutoAppliedResult() is { } result && all.TryGetValue(result.Type, out current) && visited.Add(current))
        {
            if (current == start) return "turns into itself through AutoApply";
        }
        return null;
    }
}
