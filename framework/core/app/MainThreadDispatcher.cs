/*
 * Routines wait in a locked queue until OnFrame starts them in order of arrival. The lock is let
 * go before each start, so other threads can keep queueing while a routine is being started.
 */
using System.Collections;

namespace Vorl;

/// <summary>Starts routines on the main thread that were handed over from any thread.</summary>
public sealed class MainThreadDispatcher : Component
{
    private static readonly AppLocal<Queue<IEnumerator>> waiting = new(() => []);

    public static void ExecuteOnMainThread(IEnumerator routine)
    {
        var queue = waiting.Value;
        lock (queue) queue.Enqueue(routine);
    }

    protected override void OnFrame()
    {
        while (TakeNext() is { } routine) StartRoutine(routine);
    }

    private static IEnumerator? TakeNext()
    {
        var queue = waiting.Value;
        lock (queue) return queue.TryDequeue(out var routine) ? routine : null;
    }
}
