using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Vorl.Engine;

/// <summary>
/// A log file that only the user can read, written by a thread of its own. When it is full it becomes "name.1",
/// over the one before. Lines that the disk cannot take are dropped: the log never holds up or ends the app.
/// </summary>
public sealed class FileLogger : ILogger, IDisposable
{
    private const int MostWaitingLines = 10_000;
    private static readonly TimeSpan LongestFlush = TimeSpan.FromSeconds(5);

    private readonly BlockingCollection<string> waiting = new(MostWaitingLines);
    private readonly string path;
    private readonly int maxBytes;
    private readonly Thread writer;
    private FileStream? file;

    public FileLogger(string path, int maxBytes = 1 << 20)
    {
        (this.path, this.maxBytes) = (path, maxBytes);
        writer = new Thread(WriteUntilDisposed) { Name = "Log", IsBackground = true };
        writer.Start();
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel is >= LogLevel.Information and < LogLevel.None;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;

        var line = new LogLine(logLevel, formatter(state, exception), exception);
        var text = string.Create(CultureInfo.InvariantCulture, $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff zzz} {line}{Environment.NewLine}");
        lock (waiting)
        {
            if (!waiting.IsAddingCompleted) waiting.TryAdd(text);
        }
    }

    /// <summary>Waits for the remaining lines to be written.</summary>
    public void Dispose()
    {
        lock (waiting) waiting.CompleteAdding();
        writer.Join(LongestFlush);
    }

    private void WriteUntilDisposed()
    {
        foreach (var line in waiting.GetConsumingEnumerable())
        {
            var bytes = Encoding.UTF8.GetBytes(line);
            try { Append(bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes))); }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException) { Close(); }
        }

        Close();
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        if (Open().Position + line.Length > maxBytes)
        {
            Close();
            File.Move(path, path + ".1", overwrite: true);
        }

        Open().Write(line);
    }

    private FileStream Open() => file ??= PrivateFiles.OpenForWriting(path, FileMode.Append);

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
