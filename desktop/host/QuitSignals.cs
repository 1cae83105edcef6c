using System.Runtime.InteropServices;

namespace Vorl.Desktop;

/// <summary>Turns SIGTERM, SIGHUP and Ctrl+C into a request that the frame loop heeds, so that the game gets to save.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    private readonly TaskCompletionSource ended = new();
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP), Register(PosixSignal.SIGINT)];

    public bool Received => received;

    public void Dispose()
    {
        ended.TrySetResult();
        foreach (var registration in registrations) registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, OnSignal);

    /// <summary>Waits here because Windows ends the process when this returns; and a game that hangs is still ended.</summary>
    private void OnSignal(PosixSignalContext context)
    {
        received = true;
        context.Cancel = ended.Task.Wait(Grace);
    }
}
