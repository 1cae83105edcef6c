using Microsoft.Extensions.Logging;

namespace Vorl.Engine;

/// <summary>The current app's log; safe on any thread. A component or view object as source adds its path to the line.</summary>
public static class Log
{
    public static void Info(string message, object? source = null) => Write(LogLevel.Information, message, source, null);

    public static void Warning(string message, object? source = null) => Write(LogLevel.Warning, message, source, null);

    public static void Error(string message, object? source = null) => Write(LogLevel.Error, message, source, null);

    /// <summary>A request to a service failed: a warning when the service was out of reach or down, which passes, and an error otherwise.</summary>
    public static void WebFailure(bool isOutage, string message, object? source = null) =>
        Write(isOutage ? LogLevel.Warning : LogLevel.Error, message, source, null);

    public static void Exception(Exception error, object? source = null) => Write(LogLevel.Error, error.Message, source, error);

    private static void Write(LogLevel level, string message, object? source, Exception? error) =>
        App.CurrentOrNull?.Device.Logger.Log(level, default, source is null ? message : $"{message} ({source})", error, static (line, _) => line);
}
