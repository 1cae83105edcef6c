using System.Collections.Immutable;

namespace Vorl.Engine;

/// <summary>States and the transitions between them; immutable, so any number of animators can share one.</summary>
public sealed class AnimatorController
{
    /// <param name="states">Animators begin in the first.</param>
    /// <param name="transitions">Of several that are open, the first is taken.</param>
    public AnimatorController(ImmutableArray<AnimatorState> states, params ImmutableArray<Transition> transitions)
    {
        if (states.IsEmpty) throw new ArgumentException("A controller needs a state.", nameof(states));

        (FirstState, Transitions) = (states[0], transitions);
        States = states.ToDictionary(state => state.Name);
        var named = transitions.SelectMany(transition => new[] { transition.Source, transition.Target }).OfType<string>();
        if (named.Except(States.Keys).FirstOrDefault() is { } unknown) throw new ArgumentException($"There is no state \"{unknown}\".", nameof(transitions));
    }

    internal AnimatorState FirstState { get; }
    internal IReadOnlyDictionary<string, AnimatorState> States { get; }
    internal ImmutableArray<Transition> Transitions { get; }
}

/// <summary>A named clip; with no tracks the state only waits.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip)
{
    public AnimatorState(string name, params ImmutableArray<Track> tracks) : this(name, new AnimationClip(tracks)) { }
}
