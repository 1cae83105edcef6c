using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorl;

/// <summary>The JSON of saves, definitions and the wire: members under their own names, fields included.</summary>
public static class Json
{
    /// <summary>How numbers are read and written; the generated contexts are made with the same, so both read alike.</summary>
    public const JsonNumberHandling Numbers = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString;

    private static readonly JsonTypes types = new(FrameworkJson.Default);

    /// <summary>Listed types come from generated metadata; any other type, an anonymous one too, by reflection as before.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = Numbers,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(types, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// Lets an assembly's generated metadata answer for its types, here and in every options made from these. A type
    /// already in use keeps its reflection metadata, which reads and writes the same.
    /// </summary>
    public static void AddTypes(JsonSerializerContext context) => types.Add(context);

    /// <summary>
    /// Builds the metadata of the types and of all that they hold on a worker, so that their first reading finds it ready:
    /// the options make a member's metadata only when a reading first needs it.
    /// </summary>
    public static Task Prepare(JsonSerializerOptions options, params IEnumerable<Type> types)
    {
        // Options that are still open to changes would build the metadata without keeping it.
        options.MakeReadOnly();
        return Task.Run(() =>
        {
            var seen = new HashSet<Type>();
            var waiting = new Stack<Type>(types);
            while (waiting.TryPop(out var type))
            {
                if (!seen.Add(type)) continue;

                var info = options.GetTypeInfo(type);
                foreach (var property in info.Properties) waiting.Push(property.PropertyType);
                if (info.ElementType is { } element) waiting.Push(element);
                if (info.KeyType is { } key) waiting.Push(key);
            }
        });
    }

    /// <summary>While the window opens, builds the metadata of what the framework reads and sends before the street shows.</summary>
    public static Task PrepareForStart() =>
        Prepare(Options, typeof(List<LeagueObjectiveDefinition>), typeof(List<LeagueGroupDefinition>), typeof(TuvoTrackingEvent), typeof(List<AuthenticationLoginMethod>),
            typeof(TuvoUser), typeof(Dictionary<string, List<SocialLink>>), typeof(TuvoCampaignsRequest));

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(T), Options);

    /// <summary>Throws a <see cref="JsonException"/> for text that is not such a record.</summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
