namespace Vorl.Engine;

/// <summary>
/// Tweens and callbacks on one timeline. However long a frame is, they happen in the order of their times,
/// and those of one time in the order they were added.
/// </summary>
public sealed class Sequence(TweenOwner owner) : Tween(owner)
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> running = [];
    private int begunCount;

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(Length, tween);

    public Sequence Insert(float seconds, Tween tween) => Add(ToTicks(seconds), tween);

    public Sequence AppendCallback(Action callback) => Append(Moment(callback));

    public Sequence InsertCallback(float seconds, Action callback) => Insert(seconds, Moment(callback));

    public Sequence AppendInterval(float seconds)
    {
        RequireOpenTiming();
        Length += ToTicks(seconds);
        return this;
    }

    private protected override void Play(long position)
    {
        for (var moment = NextMoment(); moment <= position && IsActive; moment = NextMoment())
        {
            AdvanceRunning(moment);
            if (begunCount < entries.Count && entries[begunCount].Start == moment) running.Add(entries[begunCount++]);
        }

        AdvanceRunning(position);
    }

    /// <summary>Later tweens are undone first, so that of two on one value the one whose turn it is has the last word.</summary>
    private protected override void Pose(long position)
    {
        var later = entries.Count;
        while (later > 0 && entries[later - 1].Start > position) entries[--later].Tween.PoseAt(-1);
        for (var i = 0; i < later; i++) entries[i].Tween.PoseAt(position - entries[i].Start);
    }

    private protected override void BeginPass()
    {
        begunCount = 0;
        running.Clear();
        foreach (var entry in entries) entry.Tween.Rearm();
    }

    /// <summary>An empty sequence completes as soon as its turn comes.</summary>
    private Tween Moment(Action callback) => new Sequence(Owner).OnComplete(callback);

    private Sequence Add(long start, Tween tween)
    {
        RequireOpenTiming();
        tween.JoinSequence(this);
        var entry = new Entry(start, start + tween.TotalLength, tween);
        entries.Insert(entries.FindLastIndex(earlier => earlier.Start <= start) + 1, entry);
        Length = Math.Max(Length, entry.End);
        return this;
    }

    /// <summary>The next time at which something begins or ends.</summary>
    private long NextMoment()
    {
        var moment = begunCount < entries.Count ? entries[begunCount].Start : long.MaxValue;
        foreach (var entry in running) moment = Math.Min(moment, entry.End);
        return moment;
    }

    private void AdvanceRunning(long time)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var entry = running[i];
            entry.Tween.AdvanceTo(time - entry.Start);
            if (time >= entry.End) running.RemoveAt(i--);
        }
    }

    private readonly record struct Entry(long Start, long End, Tween Tween);
}
