namespace Vorl.Engine;

/// <summary>One stay of an animator in a state.</summary>
internal sealed class StatePlayback
{
    // Frame times are summed in floating point; the end must not slip a frame for the rounding.
    private const float Tolerance = 1e-5f;

    private readonly Animator animator;
    private readonly List<(Track Track, ViewObject Target, Action Restore)> bound = [];
    private float time;
    private int raisedCount;
    private bool isLeft;

    public StatePlayback(Animator animator, AnimatorState state)
    {
        (this.animator, State) = (animator, state);
        foreach (var track in Clip.Tracks) Bind(track);
    }

    public AnimatorState State { get; }

    /// <summary>The clip has ended, or has come round in the latest step.</summary>
    public bool IsAtEnd { get; private set; }

    private AnimationClip Clip => State.Clip;
    private bool Loops => Clip.Loops && Clip.Length > 0;

    public void Advance(float seconds)
    {
        // A finished clip lets go, so that others may change what it moved.
        if (IsAtEnd && !Loops) return;

        time += seconds;
        IsAtEnd = time >= Clip.Length - Tolerance;
        Show(IsAtEnd ? Clip.Length : time);
        if (!IsAtEnd || !Loops || isLeft) return;

        (time, raisedCount) = (Math.Max(0, time - Clip.Length) % Clip.Length, 0);
        Show(time);
    }

    /// <summary>Puts back what the clip moved, unless it has finished and may leave its last pose.</summary>
    public void Leave(bool mayKeepPose)
    {
        isLeft = true;
        if (mayKeepPose && IsAtEnd && !Loops) return;

        foreach (var (_, target, restore) in bound)
        {
            if (!target.IsDestroyed) restore();
        }
    }

    private void Bind(Track track)
    {
        var target = track.Path.Length == 0 ? animator.ViewObject : animator.ViewObject.Find(track.Path);
        if (target is null) Log.Warning($"The state \"{State.Name}\" animates \"{track.Path}\", which is not there.", animator);
        else Guard(() => bound.Add((track, target, track.Remember(target))));
    }

    private void Show(float position)
    {
        foreach (var (track, target, _) in bound)
        {
            if (!target.IsDestroyed && !isLeft) track.Apply(target, position);
        }

        while (!isLeft && raisedCount < Clip.Events.Length && Clip.Events[raisedCount].Time <= position) Raise(Clip.Events[raisedCount++]);
    }

    private void Raise(AnimationEvent happening) => Guard(() => happening.Raise(animator));

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception error) { Log.Exception(error, animator); }
    }
}
