namespace Vorl.Desktop;

/// <summary>How the process ended. Scripts rely on the numbers.</summary>
internal enum ExitCode
{
    Success = 0,
    Crashed = 1,
    BadArguments = 2,
    UnwritableFolder = 3,
    AlreadyRunning = 4,
    NoDisplay = 5,
}
