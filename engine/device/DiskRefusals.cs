namespace Vorl.Engine;

/// <summary>Tells the lasting refusals of a disk from the passing ones, as each system reports them.</summary>
internal static class DiskRefusals
{
    // The codes of Linux and macOS, which .NET passes on as the exception's HResult.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int LinuxQuotaExceeded = 122;
    private const int MacQuotaExceeded = 69;

    // Windows' codes, as HRESULTs.
    private const int WindowsWriteProtected = unchecked((int)0x80070013);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsQuotaExceeded = unchecked((int)0x80070718);

    /// <summary>Null for a failure that may pass, such as a file that another program holds.</summary>
    public static WriteRefusal? Of(Exception error) => error switch
    {
        WriteRefusedException refused => refused.Refusal,
        UnauthorizedAccessException => WriteRefusal.ReadOnly,
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtected } => WriteRefusal.ReadOnly,
        IOException { HResult: NoSpace or LinuxQuotaExceeded or MacQuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull or WindowsQuotaExceeded } => WriteRefusal.DiskFull,
        _ => null,
    };
}
