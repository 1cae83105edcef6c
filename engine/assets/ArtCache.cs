using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>
/// Keeps the pictures recorded from SVG art between runs, in one file, so that a start draws the art of the last one
/// without parsing it again. The file is read on a worker from the moment it is opened; a missing, damaged or outdated one
/// and a folder that cannot be written cost only the speed-up. Without one, every picture is parsed.
/// </summary>
public sealed class ArtCache : IDisposable
{
    /// <summary>The art of a screen is parsed in a burst; a pause this long after one is a quiet moment to write.</summary>
    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(2);

    /// <summary>At the end the file is written only while the player hardly notices; the next run tries again.</summary>
    private static readonly TimeSpan LongestEndingWait = TimeSpan.FromSeconds(1);

    private static ArtCache? current;

    private readonly string path;
    private readonly ILogger logger;
    private readonly Task<Dictionary<string, ReadOnlyMemory<byte>>> stored;
    private readonly Timer quietTimer;
    private readonly Lock gate = new();
    private readonly Lock writeGate = new();

    // What this run drew: the stored bytes of the pictures taken from the file or written since, and the pictures parsed since the last write.
    private readonly Dictionary<string, ReadOnlyMemory<byte>> drawn = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SKPicture> parsed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ReadOnlyMemory<byte>> notes = new(StringComparer.Ordinal);
    private bool keptUnused;
    private bool hasFailed;
    private bool isClosed;

    internal ArtCache(string path, ILogger logger)
    {
        this.path = path;
        this.logger = logger;
        stored = Task.Run(Load);
        quietTimer = new Timer(_ => WriteNews(final: false));
    }

    /// <summary>The cache of the whole process, which every app draws from; null when there is none.</summary>
    internal static ArtCache? Current => Volatile.Read(ref current);

    /// <summary>Call as early as possible, so that the file is read before the first art is asked for.</summary>
    public static ArtCache Open(string path, ILogger logger)
    {
        var cache = new ArtCache(path, logger);
        Volatile.Write(ref current, cache);
        return cache;
    }

    /// <summary>Writes what is new, waiting a moment at most.</summary>
    public void Dispose()
    {
        Interlocked.CompareExchange(ref current, null, this);
        lock (gate)
        {
            isClosed = true;
            quietTimer.Dispose();
        }

        Task.Run(() => WriteNews(final: true)).Wait(LongestEndingWait);
    }

    /// <summary>The picture kept under the key; null when there is none or it cannot be read. Safe on any thread.</summary>
    internal SKPicture? Take(string key)
    {
        if (!stored.Result.TryGetValue(key, out var bytes)) return null;

        var picture = SKPicture.Deserialize(bytes.Span);
        if (picture is null) return null;

        lock (gate) drawn[key] = bytes;
        return picture;
    }

    /// <summary>Bytes kept under the key that are no picture; null when there are none. Safe on any thread.</summary>
    internal ReadOnlyMemory<byte>? TakeNote(string key)
    {
        if (!stored.Result.TryGetValue(key, out var bytes)) return null;

        lock (gate) drawn[key] = bytes;
        return bytes;
    }

    /// <summary>Keeps bytes that are no picture, to be written at the next quiet moment. Safe on any thread.</summary>
    internal void KeepNote(string key, ReadOnlyMemory<byte> bytes)
    {
        lock (gate)
        {
            notes[key] = bytes;
            if (!isClosed) quietTimer.Change(QuietTime, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Notes a picture that was parsed, to be written at the next quiet moment. Safe on any thread.</summary>
    internal void Keep(string key, SKPicture picture)
    {
        lock (gate)
        {
            parsed[key] = picture;
            if (!isClosed) quietTimer.Change(QuietTime, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Writes when this run parsed something new. Until the end it keeps the stored pictures not drawn yet, which
    /// this run may still draw; at the end it keeps exactly what this run drew, so art that changed drops out.</summary>
    internal void WriteNews(bool final)
    {
        lock (writeGate)
        {
            var entries = TakeNews(final);
            if (entries is null || hasFailed) return;

            try { ArtCacheFile.Write(path, entries); }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                hasFailed = true;
                logger.LogWarning("The pictures of the art cannot be kept in {Path}, so the next start parses them again: {Error}", path, error.Message);
            }
        }
    }

    /// <summary>Null when there is nothing to write.</summary>
    private List<KeyValuePair<string, ReadOnlyMemory<byte>>>? TakeNews(bool final)
    {
        List<KeyValuePair<string, SKPicture>> news;
        lock (gate)
        {
            if (parsed.Count == 0 && notes.Count == 0 && !(final && keptUnused)) return null;

            news = [.. parsed];
            parsed.Clear();
            foreach (var (key, bytes) in notes) drawn[key] = bytes;
            notes.Clear();
        }

        // Serialized here, off the thread that parses, since only the first run of new art pays for it.
        var made = news.Select(entry => KeyValuePair.Create(entry.Key, (ReadOnlyMemory<byte>)entry.Value.Serialize().ToArray())).ToList();
        lock (gate)
        {
            foreach (var (key, bytes) in made) drawn[key] = bytes;

            var unused = final ? [] : stored.Result.Where(entry => !drawn.ContainsKey(entry.Key)).ToList();
            keptUnused = unused.Count > 0;
            return [.. drawn, .. unused];
        }
    }

    private Dictionary<string, ReadOnlyMemory<byte>> Load()
    {
        try { return ArtCacheFile.Read(path); }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            logger.LogInformation("The art cache {Path} is not used, since {Reason}; it is made anew.", path, error.Message);
            return [];
        }
    }
}
