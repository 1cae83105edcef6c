using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorl;

/// <summary>The generated metadata of each assembly that has added its own, asked in the order added.</summary>
internal sealed class JsonTypes(params IEnumerable<IJsonTypeInfoResolver> first) : IJsonTypeInfoResolver
{
    private ImmutableArray<IJsonTypeInfoResolver> resolvers = [.. first];

    public void Add(IJsonTypeInfoResolver resolver) =>
        ImmutableInterlocked.Update(ref resolvers, list => list.Contains(resolver) ? list : list.Add(resolver));

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var resolver in resolvers)
        {
            if (resolver.GetTypeInfo(type, options) is { } info) return ReadsAsReflectionDoes(info) ? info : null;
        }
        return null;
    }

    /// <summary>
    /// Generated code sets init-only and required members in the object initializer, one missing from the text to its
    /// default rather than to the record's own initial value; such a record is left to reflection, which sets only what it reads.
    /// </summary>
    private static bool ReadsAsReflectionDoes(JsonTypeInfo info) =>
        info.Kind != JsonTypeInfoKind.Object || !info.Properties.Any(property => property.AssociatedParameter is { IsMemberInitializer: true });
}
