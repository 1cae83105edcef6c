using System.Runtime.InteropServices;

namespace Vorl.Desktop;

/// <summary>Turns SIGTERM, SIGHUP and Ctrl+C into a request that the frame loop heeds, so that the game gets to save.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly TimeSpan grace;
    private readonly TaskCompletionSource gameEnded = new();
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals()
        : this(TimeSpan.FromSeconds(10))
    {
    }

    internal QuitSignals(TimeSpan grace)
    {
        this.grace = grace;
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP), Register(PosixSignal.SIGINT)];
    }

    public bool Received => received;

    /// <summary>The game has written all it keeps. What follows, such as closing the window, is no reason to hold a signal back.</summary>
    public void NoteGameEnded() => gameEnded.TrySetResult();

    public void Dispose()
    {
        NoteGameEnded();
        foreach (var registration in registrations) registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, OnSignal);

    /// <summary>
    /// Waits here because Windows ends the process when this returns from a closed console or a shutdown; and a game that
    /// hangs is still ended. Under Wine the window cannot close while this waits, so it waits for the game and not the window.
    /// </summary>
    internal void OnSignal(PosixSignalContext context)
    {
        received = true;
        context.Cancel = gameEnded.Task.Wait(grace);
    }
}
