using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Vorl.StandIns;

/// <summary>
/// Where the stand-ins put what the real services would take away: one line of JSON to an event, in a size-capped file
/// that only the user can read. Safe on any thread and without an app; writing waits neither for the disk nor for the
/// description, which a worker makes in the order of the events, and which <see cref="Recent"/> and the end wait for.
/// </summary>
/// <param name="path">Null for a log that only keeps its <see cref="Recent"/> events.</param>
/// <param name="maxBytes">The size at which the file is set aside, over the one before.</param>
public sealed class EventLog(string? path, int maxBytes = 1 << 20) : IDisposable
{
    public const string FileName = "events.log";

    private const int MostRecent = 500;
    private const int LongestParameters = 2000;
    private static readonly string[] secretWords = ["token", "password", "secret"];

    private readonly FileLogger? file = path is null ? null : new FileLogger(path, maxBytes);
    private readonly Queue<LoggedEvent> recent = new();
    private readonly Queue<(string Source, string Name, object? Parameters)> undescribed = new();
    private readonly Lock describing = new();
    private bool isWorkerDue;

    /// <summary>The newest events of this run, oldest first.</summary>
    public IReadOnlyList<LoggedEvent> Recent
    {
        get
        {
            DescribeWaiting();
            lock (recent) return [.. recent];
        }
    }

    /// <summary>Beside the folder's files when it lies on a disk, else in memory.</summary>
    public static EventLog In(IDataFolder folder) => new(folder is DiskFolder ? Path.Combine(folder.Location, FileName) : null);

    /// <param name="source">The service that received the event.</param>
    /// <param name="parameters">A map or a record. Values named like a credential are hidden, at any depth.</param>
    /// <param name="parameters">Described later, so the caller hands it over and changes it no more.</param>
    public void Write(string source, string name, object? parameters = null)
    {
        lock (recent)
        {
            undescribed.Enqueue((source, name, parameters));
            if (isWorkerDue) return;

            isWorkerDue = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => DescribeWaiting(), null);
    }

    /// <summary>Waits for the remaining events to be written.</summary>
    public void Dispose()
    {
        DescribeWaiting();
        file?.Dispose();
    }

    /// <summary>One describer at a time, so that the file and the recent events keep the order of writing.</summary>
    private void DescribeWaiting()
    {
        lock (describing)
        {
            while (true)
            {
                (string Source, string Name, object? Parameters) next;
                lock (recent)
                {
                    if (!undescribed.TryDequeue(out next))
                    {
                        isWorkerDue = false;
                        return;
                    }
                }

                Add(new LoggedEvent(next.Source, next.Name, DescribeOrSay(next.Parameters)));
            }
        }
    }

    private void Add(LoggedEvent entry)
    {
        lock (recent)
        {
            if (recent.Count == MostRecent) recent.Dequeue();
            recent.Enqueue(entry);
        }

        file?.LogInformation("{Event}", entry);
    }

    /// <summary>On a worker nobody could catch what goes wrong, so the entry says it instead.</summary>
    private static string DescribeOrSay(object? parameters)
    {
        try { return Describe(parameters); }
        catch (Exception error)
        {
            return Json.Write(new Dictionary<string, string> { ["undescribed"] = error.GetBaseException().Message });
        }
    }

    private static string Describe(object? parameters)
    {
        var node = JsonSerializer.SerializeToNode(parameters, Json.Options) ?? new JsonObject();
        HideSecrets(node);
        var text = node.ToJsonString(Json.Options);
        return text.Length <= LongestParameters ? text : Json.Write(new { omittedCharacters = text.Length });
    }

    private static void HideSecrets(JsonNode? node)
    {
        if (node is JsonArray list)
        {
            foreach (var item in list) HideSecrets(item);
        }

        if (node is not JsonObject map) return;

        foreach (var (name, value) in map.ToList())
        {
            if (secretWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase))) map[name] = "(hidden)";
            else HideSecrets(value);
        }
    }
}

/// <summary>One entry of the <see cref="EventLog"/>.</summary>
/// <param name="Parameters">As JSON.</param>
public sealed record LoggedEvent(string Source, string Name, string Parameters)
{
    public override string ToString() => $$"""{"source":{{Json.Write(Source)}},"name":{{Json.Write(Name)}},"parameters":{{Parameters}}}""";
}
