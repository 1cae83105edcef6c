namespace Vorl.Engine;

/// <summary>Moves an app's tweens on, in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A tween that a callback starts begins in the next frame.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Parent is null) tweens[i].Advance(seconds);
        }

        tweens.RemoveAll(static tween => tween.Parent is not null || !tween.IsActive);
    }
}
