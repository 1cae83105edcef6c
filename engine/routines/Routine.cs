/*
 * Runs nested iterators as one piece of work, from one wait to the next. The stack holds the
 * unfinished iterators, innermost on top; Resume advances that one until it yields something to
 * wait for, and ResumeIfDue tests the wait in later frames. When the stack runs empty, a step
 * throws or Stop is called, the routine is done and whatever is left is disposed, innermost first.
 */
using System.Collections;

namespace Vorl.Engine;

/// <summary>Work that is spread over frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Frame times are summed in floating point; a wait must not slip a frame for the rounding.
    private const double Tolerance = 1e-6;

    private readonly Stack<IEnumerator> steps = new();
    private readonly Component owner;
    private object? awaited;
    private double waitingSince;
    private long waitingSinceFrame;
    private bool isExecuting;

    internal Routine(IEnumerator steps, Component owner)
    {
        this.steps.Push(steps);
        this.owner = owner;
    }

    /// <summary>It ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => awaited == Wait.EndOfFrame;

    /// <summary>Ends it where it waits; its finally blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        // A step may stop its own routine; the iterators are then left for Resume to dispose once
        // MoveNext has returned.
        if (isExecuting) return;

        while (steps.TryPop(out var unfinished))
        {
            try { (unfinished as IDisposable)?.Dispose(); }
            catch (Exception error) { Log.Exception(error, owner); }
        }
    }

    internal void ResumeIfDue(FrameClock clock)
    {
        if (!IsDone && !WaitsForEndOfFrame && clock.FrameCount > waitingSinceFrame) Resume(onlyIfDue: true);
    }

    internal void Resume(bool onlyIfDue = false)
    {
        isExecuting = true;
        try
        {
            if (!onlyIfDue || IsWaitOver()) RunToNextWait();
        }
        catch (Exception error)
        {
            Log.Exception(error, owner);
            IsDone = true;
        }

        isExecuting = false;
        if (IsDone) Stop();
    }

    /// <summary>
    /// A wait with a condition must be matched before the plain one, whose Duration of 0 would be
    /// over at once. A failed task also counts as ended, and its exception is not rethrown here.
    /// </summary>
    private bool IsWaitOver() => awaited switch
    {
        Wait { Condition: { } condition } => condition(),
        Wait wait => Time.SinceStart - waitingSince >= wait.Duration - Tolerance,
        Routine other => other.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    private void RunToNextWait()
    {
        // Entering a nested iterator or returning from one costs no frame, as the loop goes
        // straight on.
        while (!IsDone && steps.TryPeek(out var innermost))
        {
            if (!innermost.MoveNext()) steps.Pop();
            else if (innermost.Current is IEnumerator nested) steps.Push(nested);
            else
            {
                (awaited, waitingSince, waitingSinceFrame) = (innermost.Current, Time.SinceStart, Time.FrameCount);
                return;
            }
        }

        IsDone = true;
    }
}
