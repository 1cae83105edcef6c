/*
 * Holds a log entry and formats it as text, with any exception starting on its own line.
 */
using Microsoft.Extensions.Logging;

namespace Vorl.Engine;

/// <summary>One entry of a log.</summary>
public sealed record LogLine(LogLevel Level, string Message, Exception? Exception)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}{Environment.NewLine}{Exception}";
}
