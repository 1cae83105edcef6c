namespace Vorl.Engine;

/// <summary>Something that happens at a given time of a clip.</summary>
public sealed class AnimationEvent
{
    private AnimationEvent(float time, Action<Animator> raise) => (Time, Raise) = (time, raise);

    public float Time { get; }

    internal Action<Animator> Raise { get; }

    /// <summary>Raises <see cref="Animator.EventRaised"/> with the name.</summary>
    public static AnimationEvent Named(float time, string name) => new(time, animator => animator.Announce(name));

    /// <summary>Calls a component on the animator's object.</summary>
    public static AnimationEvent Call<T>(float time, Action<T> call) where T : class => new(time, animator =>
        call(animator.GetComponent<T>() ?? throw new InvalidOperationException($"An animation event needs a {typeof(T).Name}.")));
}
