namespace Vorl.Engine;

/// <summary>
/// A change over time, made by <see cref="Tweens"/> or as a <see cref="Sequence"/>. It plays by itself unless it is put
/// into a sequence, goes on while its object is inactive, and ends quietly when that is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    // Whole ticks make 0.1 + 0.2 and 0.3 the same moment.
    private const double TicksPerSecond = 100_000;

    // After a very long frame an endless loop does not replay every pass it missed.
    private const int MaxMissedPasses = 16;

    private long delay;
    private long loops = 1;
    private LoopMode loopMode;
    private Action? completed;
    private double elapsedSeconds;
    private long pass;
    private bool hasBegun;
    private bool isKilled;
    private bool isFinished;
    private bool isAdvancing;
    private bool isCompleting;

    private protected Tween(TweenOwner owner)
    {
        Owner = owner;
        App.Current.Tweens.Add(this);
    }

    /// <summary>It is playing or waiting for its turn.</summary>
    public bool IsActive => IsAlive && !isFinished && Parent is not { IsActive: false };

    internal Sequence? Parent { get; private set; }

    /// <summary>Ticks from its start to its end, with the delay and all passes.</summary>
    internal long TotalLength => delay + Length * loops;

    /// <summary>Ticks in one pass.</summary>
    private protected long Length { get; set; }

    private protected Ease Ease { get; private set; } = Ease.QuadOut;
    private protected TweenOwner Owner { get; }

    private bool IsAlive => !isKilled && !Owner.IsDestroyed;

    /// <summary>Quadratic out unless set. A sequence has no ease of its own: its tweens keep theirs.</summary>
    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        RequireOpenTiming();
        delay = ToTicks(seconds);
        return this;
    }

    /// <param name="passes">How often it plays in all, or <see cref="Forever"/>.</param>
    public Tween WithLoops(int passes, LoopMode mode = LoopMode.Restart)
    {
        RequireOpenTiming();
        if (passes != Forever) ArgumentOutOfRangeException.ThrowIfNegativeOrZero(passes);
        (loops, loopMode) = (passes, mode);
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops it where it is; no more callbacks run.</summary>
    public void Kill() => isKilled = true;

    /// <summary>Jumps to its end, running the callbacks on the way. An endless loop ends with its current pass.</summary>
    public void Complete()
    {
        if (loops == Forever) loops = pass + 1;
        isCompleting = true;
        AdvanceTo(TotalLength);
    }

    internal void Advance(float seconds) => AdvanceTo(ToTicks(elapsedSeconds += seconds));

    internal void AdvanceTo(long time)
    {
        if (isAdvancing || !IsActive) return;

        hasBegun = isAdvancing = true;
        try
        {
            PlayTo(time);

            // One of its own callbacks may have asked for this.
            if (isCompleting && IsActive) PlayTo(TotalLength);
        }
        catch (Exception error)
        {
            Log.Exception(error, Owner.View);
            Kill();
        }

        isAdvancing = false;
    }

    internal void JoinSequence(Sequence sequence)
    {
        RequireOpenTiming();
        if (loops == Forever || this == sequence) throw new InvalidOperationException("A sequence cannot hold a tween that never ends.");

        Parent = sequence;
    }

    /// <summary>Shows it as it was at an earlier time, without callbacks.</summary>
    internal void PoseAt(long time)
    {
        if (!IsAlive) return;

        var (passThen, position) = Locate(Math.Max(0, time - delay));
        Pose(time < delay ? -1 : RunsBackwards(passThen) ? Length - position : position);
    }

    /// <summary>Makes it ready for the next pass of its sequence; it keeps its start values.</summary>
    internal void Rearm()
    {
        (pass, isFinished, isCompleting) = (0, false, false);
        BeginPass();
    }

    /// <summary>Moves forwards within a pass.</summary>
    private protected abstract void Play(long position);

    /// <summary>Shows a position it has played before; a negative one lies before its start.</summary>
    private protected abstract void Pose(long position);

    private protected virtual void BeginPass() { }

    private protected void RequireOpenTiming()
    {
        if (hasBegun || Parent is not null) throw new InvalidOperationException("The timing of a tween is fixed once it has begun or joined a sequence.");
    }

    private protected static long ToTicks(double seconds) => seconds > 0 ? (long)Math.Round(seconds * TicksPerSecond) : 0;

    private void PlayTo(long time)
    {
        if (time < delay) return;

        var (targetPass, position) = Locate(time - delay);
        while (pass < targetPass && IsActive) FinishPass(targetPass);
        if (IsActive) PlayInPass(position);
        if (loops != Forever && time >= TotalLength) Finish();
    }

    private (long Pass, long Position) Locate(long time)
    {
        if (loops != Forever && time >= Length * loops) return (loops - 1, Length);

        return Length == 0 ? (0, 0) : Math.DivRem(time, Length);
    }

    private void FinishPass(long targetPass)
    {
        PlayInPass(Length);
        if (isCompleting && pass == loops - 1) Finish();
        pass = loops == Forever ? Math.Max(pass + 1, targetPass - MaxMissedPasses) : pass + 1;
        if (!IsActive || RunsBackwards(pass)) return;

        Pose(-1);
        BeginPass();
    }

    private void PlayInPass(long position)
    {
        if (RunsBackwards(pass)) Pose(Length - position);
        else Play(position);
    }

    private bool RunsBackwards(long passNumber) => loopMode == LoopMode.BackAndForth && passNumber % 2 == 1;

    private void Finish()
    {
        if (!IsActive) return;

        isFinished = true;
        foreach (var callback in Delegate.EnumerateInvocationList(completed))
        {
            try { callback(); }
            catch (Exception error) { Log.Exception(error, Owner.View); }
        }
    }
}
