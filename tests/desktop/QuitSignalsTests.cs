/*
 * Checks that a quit signal blocks its handler until the game reports its end or a time limit
 * passes. Cancel then tells the runtime whether to leave out the system's default action.
 */
using System.Runtime.InteropServices;
using Vorl.Desktop;

namespace Zumbra.Tests;

public sealed class QuitSignalsTests
{
    [Fact]
    public async Task A_signal_is_held_until_the_game_has_ended_and_not_until_the_window_is_gone()
    {
        using var signals = new QuitSignals();
        var context = new PosixSignalContext(PosixSignal.SIGINT);

        // OnSignal blocks its caller, so it runs on another thread while the test goes on to end
        // the game.
        var handling = Task.Run(() => signals.OnSignal(context));
        await Task.Delay(50);
        Assert.True(signals.Received);
        Assert.False(handling.IsCompleted);

        signals.NoteGameEnded();
        await handling.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.True(context.Cancel);
    }

    [Fact]
    public void A_game_that_does_not_end_is_left_to_the_system()
    {
        using var signals = new QuitSignals(TimeSpan.FromMilliseconds(20));
        var context = new PosixSignalContext(PosixSignal.SIGTERM);

        signals.OnSignal(context);

        // After 20 ms without an end, Cancel stays false and the system's default action follows.
        Assert.False(context.Cancel);
    }
}
