/*
 * Blends from a start value, read once on the first Play and kept for later passes, to a fixed
 * goal.
 */
namespace Vorl.Engine;

/// <summary>Takes a value from what it is when the tween begins to a goal.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, T, float, T> blend;
    private readonly T goal;
    private T? start;

    public ValueTween(TweenOwner owner, Func<T> read, Action<T> write, Func<T, T, float, T> blend, T goal, float seconds) : base(owner)
    {
        (this.read, this.write, this.blend, this.goal) = (read, write, blend, goal);
        Length = ToTicks(seconds);
    }

    private protected override void Play(long position)
    {
        start ??= read();
        Pose(position);
    }

    private protected override void Pose(long position)
    {
        // Undoing a tween that never played must write nothing.
        if (start is not { } from) return;

        // The ends bypass the blend and are exact; halfway from 10 to 20, QuadOut gives 17.5.
        write(position >= Length ? goal : position <= 0 ? from : blend(from, goal, Ease.Evaluate((float)position / Length)));
    }
}
