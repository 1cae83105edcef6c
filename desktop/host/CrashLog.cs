using Microsoft.Extensions.Logging;

namespace Vorl.Desktop;

/// <summary>Logs the exceptions that nobody catches on other threads.</summary>
internal sealed class CrashLog : IDisposable
{
    private readonly FileLogger logger;

    public CrashLog(FileLogger logger)
    {
        this.logger = logger;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs report)
    {
        logger.LogCritical(report.ExceptionObject as Exception, "An unhandled exception ends the game.");

        // The process ends when this returns, so the line must be on the disk by then.
        logger.Dispose();
    }

    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs report) =>
        logger.LogError(report.Exception, "Background work failed and nobody was waiting for it.");
}
