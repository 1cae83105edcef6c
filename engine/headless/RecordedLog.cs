using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vorl.Engine;

/// <summary>A log that keeps its lines to be looked at.</summary>
public sealed class RecordedLog : ILogger
{
    private readonly ConcurrentQueue<LogLine> entries = new();

    public IReadOnlyList<LogLine> Entries => [.. entries];

    /// <summary>The messages of every level.</summary>
    public IReadOnlyList<string> Lines => [.. entries.Select(entry => entry.Message)];

    public IReadOnlyList<string> Warnings => [.. entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)];

    /// <summary>The messages of errors and exceptions; <see cref="Entries"/> has the stack traces.</summary>
    public IReadOnlyList<string> Errors => [.. entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message)];

    public void Clear() => entries.Clear();

    /// <summary>Takes the lines out of the log; a line written meanwhile, on any thread, stays for the next call.</summary>
    public List<LogLine> TakeAll()
    {
        var taken = new List<LogLine>();
        while (entries.TryDequeue(out var line)) taken.Add(line);
        return taken;
    }

    public override string ToString() => string.Join(Environment.NewLine, entries);

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    void ILogger.Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        entries.Enqueue(new LogLine(logLevel, formatter(state, exception), exception));
}
